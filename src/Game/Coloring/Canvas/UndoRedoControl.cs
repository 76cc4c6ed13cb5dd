using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// The canvas's undo button and its stack (<see cref="UndoStack"/>): the scene-wide statics the canvas and the shell
/// call, the button kept interactable exactly when an undo can be made, and the stack's polling once a frame.
/// </summary>
public sealed class UndoRedoControl : Behaviour
{
    /// <summary>The scene's undo button (scene data); copied into <see cref="undoPointer"/> when the scene wakes.</summary>
    public Button? undoButton;

    /// <summary>The undo button.</summary>
    public static Button? undoPointer;

    /// <summary>The scene's stack.</summary>
    public static UndoStack? stack;

    [ResetStatics]
    private static void ResetStatics()
    {
        undoPointer = null;
        stack = null;
    }

    /// <summary>The step matching the canvas.</summary>
    public static int position => stack?.position ?? 0;

    /// <summary>An undo is loading its snapshot: the canvas takes no touch meanwhile.</summary>
    public static bool IsLoading => stack?.IsLoading ?? false;

    /// <summary>Makes the scene's stack over the engine's data folder and creates its folder.</summary>
    public static void CreateFolder(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        stack = new UndoStack(engine.DataFolder, engine.Log);
        stack.CreateFolder();
        Refresh();
    }

    /// <summary>Empties the stack.</summary>
    public static void ClearActions()
    {
        stack?.ClearActions();
        Refresh();
    }

    /// <summary>Records the opened picture.</summary>
    public static void AddInitialStack(Texture2D canvas) => stack?.AddInitialStack(canvas);

    /// <summary>Records a touch that changed the canvas.</summary>
    public static void AddActionToStack(Texture2D canvas)
    {
        stack?.AddActionToStack(canvas);
        Refresh();
    }

    /// <summary>The undo button: steps the canvas back one snapshot.</summary>
    public void Undo()
    {
        if (stack is null || Painter.canvas is not { } canvas) return;
        stack.Undo(canvas.baseTex);
        Refresh();
    }

    protected override void Awake()
    {
        undoPointer = undoButton;
        Refresh();
    }

    protected override void Update()
    {
        stack?.Poll();
        Refresh();
    }

    private static void Refresh()
    {
        if (undoPointer is { } button) button.Interactable = stack?.CanUndo ?? false;
    }
}
