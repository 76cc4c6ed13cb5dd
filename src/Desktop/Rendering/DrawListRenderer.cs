using System.Numerics;
using Raylib_cs;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws the engine's <see cref="DrawList"/> with raylib into the bound render target: every camera pass, then the
/// overlays.
/// </summary>
/// <remarks>
/// Handedness: the engine's world is left-handed (x right, y up, z forward, the camera looking along +z); raylib's is
/// right-handed. Every world point is mirrored by scale(1, 1, -1) on its way to raylib: the model matrix of a mesh is
/// the mirror times the object's world matrix, the view is the look-at of the mirrored camera (a
/// <see cref="Camera3D"/>), and immediate-mode quads are mirrored per vertex. The picture is unchanged; only the
/// winding flips, so meshes are drawn culling GL's front faces (see <see cref="RaylibSpace"/> for the details).
/// Order of <see cref="Render"/>:
/// <list type="number">
/// <item>The area is cleared to opaque black (colour and depth), unless the first camera pass clears all of it to
/// its own colour anyway. Alpha is written like the colours (a partial colour mask would make the software
/// rasteriser read back every pixel it writes and clear by drawing a quad), so the target's alpha means nothing: the
/// window copies the target without blending and the readers of its pixels take it as opaque.</item>
/// <item>For each camera pass, in the list's order: viewport and scissor from the camera's normalised viewport
/// rectangle (GL counts window rows from the bottom, like the engine's screen, so no flip is needed inside a render
/// texture); the clear its flags ask for (colour and depth, depth only, or nothing); the camera's view and
/// projection. Then the opaque items (depth test and write on, no blending, back faces culled), then the transparent
/// items in list order (alpha blending, depth test on, depth write off; sprites, lines, particles and text without
/// culling, transparent meshes culled as opaque ones).</item>
/// <item>Overlays in list order, in 2D screen space, each by the first <see cref="IOverlayRenderer"/> that takes it;
/// an overlay nobody takes is logged once per type.</item>
/// <item>Raylib's 2D state is left as BeginTextureMode set it (no scissor), and the caches age their entries.</item>
/// </list>
/// Drawn into the window, a first pass that clears its whole area to a colour may start from the cached layer
/// instead of its clear: the colour and depth of its clear with its still opaque meshes drawn over, kept from an
/// earlier frame (<see cref="OpaqueLayerCache"/> decides, <see cref="OpaqueLayerBuffer"/> holds it); the pass then
/// draws only its other items. The depth test gives the same picture, except where two meshes meet at exactly equal
/// depth (the one drawn later wins there).
/// Rows the caller will cover opaquely after the list (the <c>hiddenRows</c> of <see cref="Render(DrawList, int, int, int, int, int, int, int)"/>,
/// from the area's bottom) are kept out of every pass and overlay by the scissor: their pixels would be shaded for
/// nothing. Clears still take them, so that a clear over the whole framebuffer stays a fast fill. Cameras keep
/// their whole viewports, so what is drawn above those rows does not change.
/// The light is one directional light (<see cref="LightDirection"/>, <see cref="LightColor"/>) plus
/// <see cref="AmbientColor"/>; only Lit materials take it. Construction touches no GPU state: the shader is made at
/// the first <see cref="Render"/> (which needs the window's GL context), fonts, meshes and textures when first drawn;
/// <see cref="Dispose"/> must run before the window closes.
/// </remarks>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>Default way the light travels: down, to the right and away from a default camera.</summary>
    public static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));

    private readonly Logger _log;
    private readonly List<IOverlayRenderer> _overlayRenderers = [];
    private readonly HashSet<Type> _unknownOverlays = [];
    private readonly ParticleDrawer _particles = new();
    private readonly WorldTextDrawer _text;
    private readonly OpaqueLayerCache _layer = new();
    private OpaqueLayerBuffer? _layerBuffer;
    private MeshDrawer? _meshDrawer;
    private bool _immediate;
    private GlExtras? _gl;
    private bool _glLoaded;
    private int _originX, _originY;
    private int _width, _height, _hiddenRows;
    private (int Width, int Height) _window;
    private bool _disposed;

    /// <summary>Makes a renderer that logs to the given logger; no GPU work happens until the first frame.</summary>
    public DrawListRenderer(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        Textures = new TextureCache(log);
        Meshes = new MeshCache();
        Fonts = new FontCache(log);
        _text = new WorldTextDrawer(Fonts);
    }

    /// <summary>GPU copies of the engine's textures, shared with overlay renderers.</summary>
    public TextureCache Textures { get; }

    /// <summary>GPU copies of the engine's meshes.</summary>
    public MeshCache Meshes { get; }

    /// <summary>The text fonts, shared with overlay renderers.</summary>
    public FontCache Fonts { get; }

    /// <summary>The way the directional light travels, in the engine's world.</summary>
    public Vector3 LightDirection { get; set; } = DefaultLightDirection;

    /// <summary>The directional light's colour.</summary>
    public Platform.Color LightColor { get; set; } = new(0.65f, 0.65f, 0.62f);

    /// <summary>The light every lit surface gets from all sides.</summary>
    public Platform.Color AmbientColor { get; set; } = new(0.42f, 0.42f, 0.46f);

    /// <summary>Adds a renderer for overlays of some kind; renderers are asked in the order they were added.</summary>
    public void AddOverlayRenderer(IOverlayRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (_overlayRenderers.Contains(renderer)) throw new InvalidOperationException($"Overlay renderer {renderer} was added twice.");
        _overlayRenderers.Add(renderer);
    }

    /// <summary>Adds an overlay renderer given as a function (true when it drew the overlay).</summary>
    public void AddOverlayRenderer(Func<object, int, int, bool> tryDraw)
    {
        ArgumentNullException.ThrowIfNull(tryDraw);
        _overlayRenderers.Add(new FuncOverlayRenderer(tryDraw));
    }

    /// <summary>
    /// True (the default) to draw the opaque meshes of the window's first pass that have not changed for a while
    /// (<see cref="OpaqueLayerCache.SettleFrames"/> frames) once into an off-screen layer and copy it in every frame
    /// after, instead of shading them again: same picture, where the software renderer shades most of a settled room
    /// for nothing. Only a first pass that clears its whole area to a colour uses it, and only into the window.
    /// </summary>
    public bool UseLayerCache { get; set; } = true;

    /// <summary>How many times the layer cache has been drawn so far.</summary>
    public int LayerRebuilds { get; private set; }

    /// <summary>The developer's pixel count of a frame (null in normal runs); see <see cref="DrawStats"/>.</summary>
    internal DrawStats? Stats { get; set; }

    /// <summary>The lower left pixel of the area being drawn in the bound framebuffer (GL rows from the bottom).</summary>
    public (int X, int Y) Origin => (_originX, _originY);

    /// <summary>How many target pixels one screen unit covers, across and up, in the frame being drawn.</summary>
    public Vector2 PixelScale { get; private set; } = Vector2.One;

    /// <summary>Draws the list into the bound target of the given size (call between BeginTextureMode and EndTextureMode).</summary>
    public void Render(DrawList list, int targetWidth, int targetHeight) => Render(list, targetWidth, targetHeight, targetWidth, targetHeight);

    /// <summary>
    /// Draws the list into the bound target of the given pixel size for a screen of the given size: camera passes fill
    /// their viewport of the target, overlays are drawn in screen units scaled to the target, so the picture is the
    /// same at any target size.
    /// </summary>
    public void Render(DrawList list, int targetWidth, int targetHeight, int screenWidth, int screenHeight) =>
        Render(list, targetWidth, targetHeight, screenWidth, screenHeight, 0, 0);

    /// <summary>
    /// Draws the list into an area of the bound framebuffer: <paramref name="targetWidth"/> by
    /// <paramref name="targetHeight"/> pixels whose lower left corner is pixel (<paramref name="originX"/>,
    /// <paramref name="originY"/>) in GL's rows from the bottom. The whole framebuffer is cleared to black first, so
    /// whatever lies around the area (the window's letterbox bars) is the caller's to clear. The lowest
    /// <paramref name="hiddenRows"/> rows of the area are left undrawn, for the caller to cover opaquely afterwards.
    /// Given <paramref name="window"/> (its pixel size), the bound framebuffer is the window's, and the still opaque
    /// meshes of the first pass may come from the cached layer (see <see cref="UseLayerCache"/>).
    /// </summary>
    public void Render(DrawList list, int targetWidth, int targetHeight, int screenWidth, int screenHeight, int originX, int originY, int hiddenRows = 0, (int Width, int Height)? window = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (targetWidth <= 0 || targetHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(targetWidth), $"Render target {targetWidth}x{targetHeight} must be positive.");
        if (screenWidth <= 0 || screenHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(screenWidth), $"Screen {screenWidth}x{screenHeight} must be positive.");
        PixelScale = new Vector2(targetWidth / (float)screenWidth, targetHeight / (float)screenHeight);
        (_originX, _originY) = (originX, originY);
        (_width, _height, _hiddenRows) = (targetWidth, targetHeight, Math.Clamp(hiddenRows, 0, targetHeight));
        _window = window ?? (targetWidth, targetHeight);
        _meshDrawer ??= new MeshDrawer(Meshes, Textures);

        Stats?.BeginFrame(targetWidth * targetHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(originX, originY, targetWidth, targetHeight);
        Rlgl.ColorMask(true, true, true, true);
        var passes = list.Passes;
        if (!ClearsWholeArea(passes, targetWidth, targetHeight))
        {
            // Hidden rows are cleared too: a clear of the whole framebuffer is a fast fill, where a scissor that
            // leaves part of it out makes Mesa clear by drawing a quad.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(originX, originY, targetWidth, targetHeight);
            Rlgl.ClearColor(0, 0, 0, 255);
            ClearBuffers(color: true);
        }
        _meshDrawer.SetLight(RaylibSpace.ToRaylib(LightDirection), Rgb(LightColor), Rgb(AmbientColor));

        for (var i = 0; i < passes.Count; i++) DrawPass(passes[i], targetWidth, targetHeight, i == 0 && window is not null);
        Restore2D(targetWidth, targetHeight, screenWidth, screenHeight);
        var overlays = list.Overlays;
        for (var i = 0; i < overlays.Count; i++) DrawOverlay(overlays[i], targetWidth, targetHeight, screenWidth, screenHeight);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Textures.EndFrame();
        Meshes.EndFrame();
        Stats?.EndFrame();
    }

    /// <summary>Frees the shader, fonts and every GPU copy (with the GL context still open).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshDrawer?.Dispose();
        _layerBuffer?.Dispose();
        Fonts.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
    }

    private void DrawPass(CameraPass pass, int width, int height, bool mayCache)
    {
        var view = pass.View;
        var (x0, y0, x1, y1) = DrawArea.Viewport(view.ViewportRect, width, height);
        // A pass wholly in the hidden rows draws nothing that will be seen.
        var shown = Math.Max(y0, _hiddenRows);
        if (x1 <= x0 || y1 <= shown)
        {
            if (mayCache) _layer.Drop();
            return;
        }
        var projection = RaylibSpace.ProjectionMatrix(view);
        var modelView = RaylibSpace.ViewMatrix(view);
        var action = mayCache ? PlanLayer(pass, projection, modelView) : LayerAction.DrawAll;
        if (action == LayerAction.Rebuild && !BuildLayer(pass, projection, modelView)) action = LayerAction.DrawAll;
        if (mayCache) Stats?.Layer(action, _layer.Count, LayerRebuilds);

        Rlgl.Viewport(_originX + x0, _originY + y0, x1 - x0, y1 - y0);
        if (action == LayerAction.DrawAll)
        {
            Rlgl.EnableScissorTest();
            // The clear takes the whole viewport, hidden rows included (see Render), and drawing only the rows shown.
            Rlgl.Scissor(_originX + x0, _originY + y0, x1 - x0, y1 - y0);
            Clear(view);
        }
        // The layer takes the clear's place: its colour and depth are the clear with the cached meshes drawn over.
        else _layerBuffer!.CopyToWindow(_originX, _originY, _width, _height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_originX + x0, _originY + shown, x1 - x0, y1 - shown);
        BeginOpaque(projection, modelView);
        var items = pass.Items;
        var cached = action != LayerAction.DrawAll;
        for (var i = 0; i < pass.OpaqueCount; i++)
            if (!cached || !_layer.InLayer(i)) DrawCounted(items[i], view);
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        for (var i = pass.OpaqueCount; i < items.Count; i++) DrawCounted(items[i], view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void BeginOpaque(in Matrix4x4 projection, in Matrix4x4 modelView)
    {
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        _immediate = false;
    }

    // Which opaque meshes of the window's first pass the layer holds this frame, and whether it must be redrawn.
    private LayerAction PlanLayer(CameraPass pass, in Matrix4x4 projection, in Matrix4x4 modelView)
    {
        if (!UseLayerCache || Gl is not { HasClipControl: true })
        {
            _layer.Drop();
            return LayerAction.DrawAll;
        }
        return _layer.Plan(pass, new LayerScene(_width, _height, _originX, _originY, _window.Width, _window.Height, _hiddenRows, modelView, projection,
            pass.View.BackgroundColor, LightDirection, LightColor, AmbientColor));
    }

    // Draws the layer's members, in the pass's order, over the pass's clear into the layer buffer, at the pixels the
    // area has in the window (the buffer has the window's size and its row order: see OpaqueLayerBuffer), so that
    // the rasteriser meets the very same coordinates. The first pass covers the whole area.
    private bool BuildLayer(CameraPass pass, in Matrix4x4 projection, in Matrix4x4 modelView)
    {
        _layerBuffer ??= new OpaqueLayerBuffer(Gl!);
        if (!_layerBuffer.TryResize(_window.Width, _window.Height))
        {
            _log.Warning($"The layer cache could not make a {_window.Width}x{_window.Height} buffer; meshes are drawn every frame.");
            UseLayerCache = false;
            _layer.Drop();
            return false;
        }
        LayerRebuilds++;
        _layerBuffer.BeginDraw();
        var top = OpaqueLayerBuffer.Row(_window.Height, _originY + _height);
        Rlgl.Viewport(_originX, top, _width, _height);
        Rlgl.DisableScissorTest();
        Clear(pass.View);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_originX, top, _width, _height - _hiddenRows);
        BeginOpaque(projection, modelView);
        var items = pass.Items;
        for (var i = 0; i < pass.OpaqueCount; i++)
            if (_layer.InLayer(i)) DrawCounted(items[i], pass.View);
        _layerBuffer.EndDraw();
        return true;
    }

    private static bool ClearsWholeArea(IReadOnlyList<CameraPass> passes, int width, int height) =>
        passes.Count > 0 && DrawArea.ClearsWhole(passes[0].View.ClearFlags, passes[0].View.ViewportRect, width, height);

    /// <summary>
    /// Limits drawing to a rectangle of the bound framebuffer (GL pixels, rows from the bottom), within the part of
    /// the area being drawn that is left visible.
    /// </summary>
    internal void ScissorWithin(int x, int y, int width, int height)
    {
        var bottom = Math.Max(y, _originY + _hiddenRows);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, bottom, width, Math.Max(0, y + height - bottom));
    }

    /// <summary>Lifts the limits of <see cref="ScissorWithin"/>: drawing reaches every visible row of the area again.</summary>
    internal void ScissorToVisible()
    {
        if (_hiddenRows == 0) Rlgl.DisableScissorTest();
        else ScissorVisibleArea();
    }

    private void ScissorVisibleArea()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_originX, _originY + _hiddenRows, _width, _height - _hiddenRows);
    }

    private void Clear(in CameraView view)
    {
        switch (view.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = RaylibColor.From(view.BackgroundColor);
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                ClearBuffers(color: true);
                break;
            case CameraClearFlags.Depth:
                ClearBuffers(color: false);
                break;
        }
    }

    // Depth is cleared together with stencil, which nothing draws with: a window's depth buffer keeps its stencil
    // in the same word, and a software renderer clears a depth-only mask of it word by word, where a whole clear
    // is a plain fill (about a twentieth of a frame's processor time on llvmpipe).
    private void ClearBuffers(bool color)
    {
        if (Gl is { } gl)
        {
            gl.Clear((color ? GlExtras.ColorBufferBit : 0) | GlExtras.DepthBufferBit | GlExtras.StencilBufferBit);
            return;
        }
        // glClear honours the colour mask, so masking colour leaves only the depth cleared.
        if (!color) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        if (!color) Rlgl.ColorMask(true, true, true, true);
    }

    // The extra GL entry points, loaded at the first need (the window's context is current by then).
    private GlExtras? Gl
    {
        get
        {
            if (!_glLoaded)
            {
                _gl = GlExtras.Load();
                _glLoaded = true;
            }
            return _gl;
        }
    }

    private void DrawCounted(DrawItem item, in CameraView view)
    {
        if (Stats is not { Measuring: true } stats)
        {
            DrawItem(item, view);
            return;
        }
        stats.Begin();
        DrawItem(item, view);
        stats.Drawn();
        stats.End(item.Transparent ? $"{item.Kind} (blended)" : item.Kind.ToString(), item.Mesh is { } mesh ? $"{item.Renderer.Name} ({mesh.Triangles.Length / 3} triangles)" : item.Renderer.Name);
    }

    private void DrawItem(DrawItem item, in CameraView view)
    {
        switch (item.Kind)
        {
            case DrawKind.Mesh:
                EnterMeshMode();
                _meshDrawer!.Draw(item);
                break;
            case DrawKind.Sprite:
                EnterImmediateMode();
                SpriteDrawer.Draw(item, Textures);
                break;
            case DrawKind.Line:
                EnterImmediateMode();
                LineDrawer.Draw(item, view, Textures);
                break;
            case DrawKind.Particles:
                EnterImmediateMode();
                _particles.Draw(item, view, Textures);
                break;
            case DrawKind.Text:
                EnterImmediateMode();
                _text.Draw(item);
                break;
        }
    }

    // Meshes draw at once and are culled, so whatever the immediate batch holds goes out first; a run of meshes
    // leaves the batch empty, so only the first mesh after quads flushes it.
    private void EnterMeshMode()
    {
        if (!_immediate) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _immediate = false;
    }

    // Quads are seen from both sides (and flips mirror them), so they draw without culling.
    private void EnterImmediateMode()
    {
        if (_immediate) return;
        Rlgl.DisableBackfaceCulling();
        _immediate = true;
    }

    private void DrawOverlay(object overlay, int width, int height, int screenWidth, int screenHeight)
    {
        var drawn = false;
        foreach (var renderer in _overlayRenderers)
        {
            if (!renderer.TryDraw(overlay, screenWidth, screenHeight)) continue;
            drawn = true;
            break;
        }
        if (!drawn && _unknownOverlays.Add(overlay.GetType()))
            _log.Warning($"No overlay renderer draws {overlay.GetType().Name} overlays; they are skipped.");
        Restore2D(width, height, screenWidth, screenHeight);
    }

    // Raylib's 2D state as BeginTextureMode leaves it (whole target, y down from the top left, blending, no depth),
    // except that the units are the screen's, whatever the target's pixel size.
    private void Restore2D(int width, int height, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        ScissorToVisible();
        Rlgl.Viewport(_originX, _originY, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(RaylibSpace.CullGlBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static Vector3 Rgb(Platform.Color c) => new(c.r, c.g, c.b);

    private sealed class FuncOverlayRenderer(Func<object, int, int, bool> tryDraw) : IOverlayRenderer
    {
        public bool TryDraw(object overlay, int width, int height) => tryDraw(overlay, width, height);
    }
}

