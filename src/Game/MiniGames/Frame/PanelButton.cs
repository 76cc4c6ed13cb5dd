using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// One button of a message or choice panel: its object name, label, colour and what it does (given the panel, so a
/// button can hide its own panel).
/// </summary>
public readonly record struct PanelButton(string Name, string Label, Color Color, Action<GameObject> OnClick);
