namespace Vorna.Platform.Rendering;

/// <summary>
/// Base of everything that puts something into the draw list: sprites, meshes, lines, trails, particles, text.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>A renderer draws when <see cref="Enabled"/> is set, its object is active in the hierarchy and the object's
/// layer is in a camera's culling mask. <see cref="IsVisible"/> tells whether the last draw list showed it in some
/// camera's view.</item>
/// <item>Materials, shared or own, as the phone engine did: <see cref="SharedMaterial"/> and
/// <see cref="SharedMaterials"/> read and assign the material objects themselves, so a change reaches every
/// renderer that holds them. Reading <see cref="Material"/> (or <see cref="Materials"/>) the first time replaces the
/// shared material with a copy named "name (Instance)" that belongs to this renderer alone and returns it; later
/// reads return the same copy. Assigning <see cref="Material"/> makes the given material this renderer's own (no
/// further copy). Assigning a shared material again makes the next read of <see cref="Material"/> copy again.</item>
/// <item>A new renderer holds the engine's default material of its kind (see <see cref="RenderModule.DefaultMaterial"/>).</item>
/// <item>Animation clips drive "color.r", "color.g", "color.b", "color.a" (the own material's colour, or a sprite's
/// tint), "mainTextureOffset.x" and "mainTextureOffset.y" (the own material), and "sprite" (sprite renderers).</item>
/// <item>Sorting: <see cref="SortingLayerName"/> picks a layer of <see cref="SortingLayers"/> (an unknown name sorts as
/// "Default"), <see cref="SortingOrder"/> orders within it; both apply to the transparent pass.</item>
/// </list>
/// </remarks>
public abstract class Renderer : Component, Animation.IAnimatableProperties
{
    private Material?[] _materials = [];
    private bool[] _own = [];
    private bool _materialsAssigned;
    private string _sortingLayerName = SortingLayers.Default;

    /// <summary>Whether the renderer draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The sorting layer's name ("Default" unless set).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    /// <summary>Order within the sorting layer: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>True when the renderer is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True when the last draw list showed the renderer inside some camera's view.</summary>
    public bool IsVisible => Module is { } m && VisibleStamp != 0 && VisibleStamp == m.RenderStamp;

    /// <summary>The box around what the renderer draws, in world units (an empty box at the object when it draws nothing).</summary>
    public Bounds Bounds => TryGetWorldBounds(out var b) ? b : new Bounds(Transform.Position, default);

    /// <summary>The first material slot itself (shared with every renderer that holds it).</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _own[0] = false;
            _materialsAssigned = true;
        }
    }

    /// <summary>The material slots themselves (a copy of the array; assigning replaces every slot).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = (Material?[])value.Clone();
            _own = new bool[value.Length];
            _materialsAssigned = true;
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first read.</summary>
    public Material Material
    {
        get
        {
            EnsureSlots(1);
            return OwnAt(0);
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EnsureSlots(1);
            _materials[0] = value;
            _own[0] = true;
            _materialsAssigned = true;
        }
    }

    /// <summary>This renderer's own materials, each copied from its shared one on first read (a copy of the array).</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (var i = 0; i < result.Length; i++) result[i] = OwnAt(i);
            return result;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _materials = [.. value];
            _own = new bool[value.Length];
            Array.Fill(_own, true);
            _materialsAssigned = true;
        }
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>The shader kind of the default material a new renderer of this type holds.</summary>
    protected virtual ShaderKind DefaultShader => ShaderKind.Sprite;

    internal RenderModule? Module { get; private set; }

    // Frame data written by the render module.
    internal int VisibleStamp;
    internal Bounds FrameBounds;
    internal bool FrameHasBounds;

    /// <summary>The material a slot draws with: its own or shared one, else the engine's default.</summary>
    internal Material DrawMaterial(int slot) =>
        (slot < _materials.Length ? _materials[slot] : null) ?? Module!.DefaultMaterial(DefaultShader);

    /// <summary>Attaches to the engine's render module and takes the default material.</summary>
    protected internal override void OnAttached()
    {
        Module = RenderModule.Of(GameObject.Engine);
        if (!_materialsAssigned)
        {
            _materials = [Module.DefaultMaterial(DefaultShader)];
            _own = [false];
        }
    }

    /// <summary>The world box around what is drawn now; false when nothing would be drawn.</summary>
    internal abstract bool TryGetWorldBounds(out Bounds bounds);

    /// <summary>Adds this renderer's items to a camera pass (called only for renderers that passed culling).</summary>
    internal abstract void AddItems(DrawListBuilder builder);

    /// <summary>Advances simulation and recording on game time (frame phase 5); most renderers have none.</summary>
    internal virtual void Advance(float deltaTime, double time)
    {
    }

    private Material OwnAt(int slot)
    {
        if (_own[slot] && _materials[slot] is { } mine) return mine;
        var source = _materials[slot];
        var copy = source is null ? new Material(GetType().Name, DefaultShader) : new Material(source) { Name = source.Name + " (Instance)" };
        _materials[slot] = copy;
        _own[slot] = true;
        return copy;
    }

    private void EnsureSlots(int count)
    {
        if (_materials.Length >= count) return;
        Array.Resize(ref _materials, count);
        Array.Resize(ref _own, count);
    }

    /// <summary>The colour animation drives: the own material's colour unless a subclass has a tint of its own.</summary>
    protected virtual Color AnimatedColor
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <inheritdoc />
    public virtual bool TrySetFloat(string property, float value)
    {
        switch (property)
        {
            case "color.r": AnimatedColor = AnimatedColor with { r = value }; return true;
            case "color.g": AnimatedColor = AnimatedColor with { g = value }; return true;
            case "color.b": AnimatedColor = AnimatedColor with { b = value }; return true;
            case "color.a": AnimatedColor = AnimatedColor with { a = value }; return true;
            case "mainTextureOffset.x": Material.MainTextureOffset = Material.MainTextureOffset with { X = value }; return true;
            case "mainTextureOffset.y": Material.MainTextureOffset = Material.MainTextureOffset with { Y = value }; return true;
            default: return false;
        }
    }

    /// <inheritdoc />
    public virtual bool TryGetFloat(string property, out float value)
    {
        switch (property)
        {
            case "color.r": value = AnimatedColor.r; return true;
            case "color.g": value = AnimatedColor.g; return true;
            case "color.b": value = AnimatedColor.b; return true;
            case "color.a": value = AnimatedColor.a; return true;
            case "mainTextureOffset.x": value = Material.MainTextureOffset.X; return true;
            case "mainTextureOffset.y": value = Material.MainTextureOffset.Y; return true;
            default: value = 0f; return false;
        }
    }

    /// <inheritdoc />
    public virtual bool TrySetObject(string property, object? value) => false;
}
