using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Adds a bar group above the others each time the ball has climbed 6 more units, and paints the camera's
/// background with a random colour of its list (never the last, unless it is the only one).
/// </summary>
/// <remarks>
/// The ledge that holds the ball on the menu goes away when a run starts, so that a ball that is not kept up
/// falls to the deadly bottom bar; otherwise a run without taps would never end.
/// </remarks>
public sealed class GameController : Behaviour
{
    /// <summary>Climb after which a new group is made.</summary>
    public const float ClimbPerGroup = 6f;

    /// <summary>Where the groups stand across the shaft.</summary>
    public const float GroupX = -3f;

    /// <summary>The bar group's template.</summary>
    public Prefab? barGroup;

    /// <summary>Height between groups.</summary>
    public float distanceBetweenBarGroups = 6f;

    /// <summary>Background colours.</summary>
    public IReadOnlyList<Color> colors = [];

    /// <summary>The ball's height when the last group was made.</summary>
    public float lastPlayerPosition;

    /// <summary>The next group's index.</summary>
    public int groupIndex = 1;

    /// <summary>The ledge under the ball on the menu (scene data).</summary>
    public GameObject? ledge;

    private Transform? _player;

    /// <inheritdoc />
    protected override void Start()
    {
        _player = GameObject.FindWithTag("Player")?.Transform;
        if (colors.Count > 0 && Camera.Main is { } camera)
            camera.BackgroundColor = colors[colors.Count == 1 ? 0 : Engine.Random.Next(0, colors.Count - 1)];
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (playerController.currentState != PlayerState.idle && ledge.Alive() is { ActiveSelf: true } l) l.SetActive(false);
        if (_player.Alive() is not { } player) return;
        var y = player.Position.Y;
        if (y - lastPlayerPosition <= ClimbPerGroup) return;
        CreateGroup();
        lastPlayerPosition = y;
    }

    /// <summary>Places a new group above the last; groups are never removed.</summary>
    public void CreateGroup()
    {
        if (barGroup is null) return;
        Engine.Instantiate(barGroup, new Vector3(GroupX, distanceBetweenBarGroups * groupIndex, 0f), Quaternion.Identity);
        groupIndex++;
    }

    /// <summary>Back to the menu.</summary>
    public void Exit() => Engine.Scenes.LoadScene(Menu.MiniGameScene.Name);
}
