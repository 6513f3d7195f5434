/*
 * Draws a whole frame with OpenGL. Render refills the draw list, sweeps the uploads, prepares
 * icons, draws the views that go into textures and then the remaining ones onto the screen target,
 * which it returns. Draw layers views over one target, with DrawObjects and DrawScreenCanvases
 * handing their contents to painters that share one texture store and one quad batch. The context
 * must be current on the calling thread throughout.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Turns the current stage into a picture. Its shaders and fixed textures go with the OpenGL context.</summary>
internal sealed partial class FrameRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly DrawList _list = new();
    private readonly TextureStore _textures;
    private readonly MeshPainter _meshes;
    private readonly SubjectPainter _subjects;
    private readonly QuadBatch _batch;
    private readonly ShadowMap _shadows;
    private readonly SkyPainter _sky;
    private readonly TextPainter _text;
    private readonly ParticlePainter _particles;
    private readonly CanvasPainter _canvases;
    /// <summary>
    /// Null until the first Render, and replaced when the size changes. Render's caller gets this
    /// very object, so it must neither dispose it nor keep it across a change of size.
    /// </summary>
    private RenderTarget? _screen;

    public FrameRenderer(GL gl)
    {
        _gl = gl;
        _textures = new(gl);
        _meshes = new(gl, _textures);
        _subjects = new(gl, _meshes);
        _batch = new(gl);
        _shadows = new(gl);
        _sky = new(gl);
        _text = new(gl, _batch);
        _particles = new(gl, _batch, _textures);
        _canvases = new(gl, _batch, _textures, _text);
        NoiseTexture.Create(gl).BindTo(TextureUnit.Texture2);
        // This buffer stays bound to the uniform target, which is how Upload can write to it
        // without naming it. Binding another one there would send the view's values astray.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, gl.GenBuffer());
        // Colours are premultiplied by their alpha, so the source is added as it is and only the
        // target is dimmed.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public int MeshCount => _meshes.Uploads.Count;

    public int TextureCount => _textures.Uploads.Count;

    public RenderTarget Render(int width, int height)
    {
        if (_screen is null || (_screen.Width, _screen.Height) != (width, height))
        {
            _screen?.Dispose();
            _screen = new(_gl, width, height);
        }

        _list.Fill();
        _meshes.Uploads.Sweep();
        _textures.Uploads.Sweep();
        var views = _list.Views;
        foreach (var view in views)
        {
            PrepareIcons(view, view.ScreenCanvases, _screen);
            PrepareIcons(view, view.WorldCanvases, screen: null);
        }

        // Relies on views with a target standing first in the list: of a texture view A and screen
        // views B and C, A is drawn alone here, and B and C together below.
        for (; views is [{ Target: { } target }, ..]; views = views[1..])
        {
            Draw(views[..1], TargetOf(target), isTexture: true);
        }

        Draw(views, _screen, isTexture: false);
        return _screen;
    }

    public void Dispose()
    {
        _screen?.Dispose();
        _shadows.Dispose();
        _sky.Dispose();
        _subjects.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    private RenderTarget TargetOf(RenderTexture texture)
    {
        if (_textures.Uploads.Find(texture) is { Target: { } known })
        {
            return known;
        }

        var target = new RenderTarget(_gl, texture.Width, texture.Height);
        // The target is stored beside its texture, so that later frames find it and draw into the
        // same one.
        _textures.Uploads.Put(texture, new(target.Texture, new(texture.Width, texture.Height), target));
        return target;
    }

    /// <summary>Draws views over one another. Multisampling ends after the last of them that has meshes.</summary>
    /// <param name="isTexture">The picture is drawn top row first, as every texture is stored.</param>
    private void Draw(ReadOnlySpan<View> views, RenderTarget target, bool isTexture)
    {
        // For a world view, a view with meshes and one with neither, this ends at 2: the target is
        // resolved after the second, and the third is drawn onto the result. At 0 there is no
        // multisampling and Resolve is never reached.
        var multisampled = views.Length;
        while (multisampled > 0 && views[multisampled - 1] is { HasMeshes: false, World: null })
        {
            multisampled--;
        }

        target.Begin(multisampled > 0);
        // The first view decides the background, so there must be at least one view.
        _gl.ClearTo(views[0].World?.FogColor ?? Color.Clear);
        for (var i = 0; i < views.Length; i++)
        {
            if (views[i].World is not null)
            {
                _shadows.Draw(views[i], _meshes, _screen!.Height);
                // Begun again so that drawing returns to this target after the shadows.
                // Multisampling is certain here, since the count above always includes a view that
                // has a world.
                target.Begin(multisampled: true);
            }
            else
            {
                // Without a world, the canvases lie beneath the view's objects; with one, they are
                // drawn after them, and after Resolve if this is the last multisampled view.
                DrawScreenCanvases(views[i], target, isTexture);
            }

            DrawObjects(views[i], isTexture, needsDepth: i < multisampled);
            if (i == multisampled - 1)
            {
                target.Resolve();
            }

            if (views[i].World is not null)
            {
                DrawScreenCanvases(views[i], target, isTexture);
            }
        }
    }

    private void DrawScreenCanvases(View view, RenderTarget target, bool isFlipped)
    {
        Upload(ViewUniforms.Flat(isFlipped));
        _gl.SetMode(DrawMode.Overlay);
        foreach (var canvas in view.ScreenCanvases)
        {
            _canvases.Draw(view, canvas, target);
        }
    }

    private void DrawObjects(View view, bool isFlipped, bool needsDepth)
    {
        Upload(new(view, isFlipped));
        if (needsDepth)
        {
            _gl.SetMode(DrawMode.Solid);
            // Cleared for each view, so that a later one covers the earlier ones whatever their
            // depths. The mode is set first because a clear obeys the write masks.
            _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }

        _meshes.Draw(view.Opaque, DrawMode.Solid, isFlipped, except: view.Subject);
        _subjects.DrawSolid(view, isFlipped);
        if (view.World is { } world)
        {
            _sky.Draw(world.Sky);
        }

        // Blended things mix with what is already in the target, so they must follow the solid
        // ones and the sky.
        _meshes.Draw(view.Transparent, DrawMode.Blended, isFlipped);
        _subjects.DrawOver(view, isFlipped);
        DrawFlatThings(view);
    }

    private void DrawFlatThings(View view)
    {
        _gl.SetMode(DrawMode.Blended);
        foreach (var text in view.Texts)
        {
            _text.Draw(text);
        }

        foreach (var canvas in view.WorldCanvases)
        {
            _canvases.Draw(view, canvas, screen: null);
        }

        foreach (var system in view.Particles)
        {
            _particles.Draw(system, view);
        }

        // Quads still waiting in the batch belong to this view, and have to be drawn before the
        // next Upload replaces its uniforms.
        _batch.Flush();
    }

    private void Upload(in ViewUniforms uniforms) =>
        _gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewUniforms>(in uniforms), BufferUsageARB.StreamDraw);
}
