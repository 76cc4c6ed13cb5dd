using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Adds a bar group above the others each time the ball has climbed 6 more units, and paints the camera's
/// background with a random colour of its list (never the last, unless it is the only one).
/// </summary>
/// <remarks>
/// Groups the ball can no longer reach or see are taken back and brought up again as new ones (see
/// <see cref="BarGroupPool"/>), so a long climb makes no garbage; a new group is made only when no spare is left.
/// </remarks>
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

    /// <summary>The template of the spare groups: a bar group whose bars do not slide until it is brought up.</summary>
    public Prefab? spareGroup;

    /// <summary>Whether groups are reused; off, every group is made anew.</summary>
    public bool reuseGroups = true;

    private readonly BarGroupPool _pool = new();
    private Transform? _player;
    private Camera? _camera;

    /// <summary>The live and spare groups.</summary>
    public BarGroupPool Pool => _pool;

    /// <inheritdoc />
    protected override void Start()
    {
        _player = GameObject.FindWithTag("Player")?.Transform;
        _camera = Camera.Main;
        if (colors.Count > 0 && _camera is { } camera)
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

    /// <summary>Places a new group above the last, a spare when there is one.</summary>
    public void CreateGroup()
    {
        if (barGroup is null) return;
        var position = new Vector3(GroupX, distanceBetweenBarGroups * groupIndex, 0f);
        groupIndex++;
        if (reuseGroups)
        {
            if (_player.Alive() is { } player && _camera.Alive() is { } camera)
                _pool.TakeBack(player.Position.Y, camera.Transform.Position.Y, camera.OrthographicSize);
            if (_pool.TryBringUp(position)) return;
        }
        _pool.Track(Engine.Instantiate(barGroup, position, Quaternion.Identity));
    }

    /// <summary>Makes the spare groups (parked out of sight, their bars still).</summary>
    public void PrepareSpares()
    {
        if (reuseGroups && spareGroup is not null) _pool.Prepare(spareGroup, BarGroupPool.Spares);
    }

    /// <summary>Back to the menu.</summary>
    public void Exit() => Engine.Scenes.LoadScene(Menu.MiniGameScene.Name);
}
