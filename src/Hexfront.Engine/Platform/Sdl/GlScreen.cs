using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>A window's OpenGL context, and its framebuffer as a Skia surface.</summary>
sealed unsafe class GlScreen : IDisposable
{
    const int StencilBits = 8;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    SKSurface? surface;
    SKSizeI surfaceSize;

    GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        Gpu = gpu;
    }

    public GRContext Gpu { get; }

    /// <summary>Must run before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlScreen? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Given EGL functions on X11, Skia calls them and crashes.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlScreen(window, context, gpu);
    }

    public SKSurface Surface(SKSizeI size)
    {
        if (surface is not null && size == surfaceSize)
        {
            return surface;
        }

        surface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
        surfaceSize = size;
        return surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        // Skia keeps the pixels of every page that it has unpacked, though the GPU has its own copy by now.
        SKGraphics.PurgeResourceCache();
        Gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();

        // Whatever still refers to the GPU must not call into a context that is gone.
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
