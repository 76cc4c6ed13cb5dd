namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The end of a bubble run: the coins to add to the mini-game bank (0 for a run of a visit without any scoring) and
/// whether the double-coins offer shows instead of the game-over panel.
/// </summary>
public readonly record struct BubbleRunEnd(int CoinsToBank, bool OfferVideo);
