using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in until the character lands: the members of the character that the hub reads, writes and calls.
/// </summary>
public partial class SingletonVorna
{
    /// <summary>The character's mesh, target of the drop shadow (stand-in until the character lands).</summary>
    public GameObject? karakterMesh;

    /// <summary>Scale and position root, sized by level at each home start (stand-in until the character lands).</summary>
    public GameObject? vornaScale;

    /// <summary>Head touch collider (stand-in until the character lands).</summary>
    public GameObject? headCollider;

    /// <summary>Stomach touch collider (stand-in until the character lands).</summary>
    public GameObject? stomachCollider;

    /// <summary>Left leg touch collider (stand-in until the character lands).</summary>
    public GameObject? footColliderLeft;

    /// <summary>Right leg touch collider (stand-in until the character lands).</summary>
    public GameObject? footColliderRight;

    /// <summary>Mouth trigger for food (stand-in until the character lands).</summary>
    public GameObject? eatCollider;

    /// <summary>Parent of the bath foam; its first child goes at every room switch (stand-in until the character lands).</summary>
    public GameObject? parentSoap;

    /// <summary>The character root that panels and scenes show and hide (stand-in until the character lands).</summary>
    public GameObject? _character;

    /// <summary>Parent of the worn hat (stand-in until the character lands).</summary>
    public GameObject? HatParent;

    /// <summary>Parent of the worn glasses (stand-in until the character lands).</summary>
    public GameObject? GlasParent;

    /// <summary>The character's floor shadow (stand-in until the character lands).</summary>
    public GameObject? Shadow;

    /// <summary>Current room: 1 living room, 2 kitchen, 3 WC, 4 bedroom, 5 wardrobe (stand-in until the character lands).</summary>
    public int loadRoom;

    /// <summary>Counts of <see cref="Load"/> calls, for the placeholder's own checks (stand-in until the character lands).</summary>
    internal int LoadCalls;

    /// <summary>Counts of <see cref="LoadFood"/> calls (stand-in until the character lands).</summary>
    internal int LoadFoodCalls;

    /// <summary>Puts on the saved outfit; here only counted and logged (stand-in until the character lands).</summary>
    public void Load()
    {
        LoadCalls++;
        Engine.Log.Info("Character outfit load (stand-in)");
    }

    /// <summary>Fills the food stock from the store; here only counted and logged (stand-in until the character lands).</summary>
    public void LoadFood()
    {
        LoadFoodCalls++;
        Engine.Log.Info("Character food stock load (stand-in)");
    }
}
