using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>The system's window. It owns SDL itself, so there is one at a time.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    const int SmallestSide = 320;
    const float ShareOfDesktop = 0.85f;
    const float UsualAspect = 16f / 9;
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    public SdlWindow(string title, SKSizeI? size)
    {
        // Fingers are read as fingers, and the click that brings the window forward counts as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        try
        {
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoScreen())
            {
                throw new NoWindowException($"{title} needs a display to open its window on, and found none.");
            }

            GlScreen.RequestFormat();
            var wanted = size ?? FittingSize();
            Handle = SDL_CreateWindow(title, wanted.Width, wanted.Height, Flags);
            Screen = (Handle is null ? null : GlScreen.TryCreate(Handle)) ?? throw new NoWindowException(
                $"{title} needs OpenGL 3.3, which this system's graphics driver does not offer ({SDL_GetError()}).");
            SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        }
        catch
        {
            SDL_Quit();
            throw;
        }
    }

    public SDL_Window* Handle { get; }

    public GlScreen Screen { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(Handle, &width, &height) ? new SKSizeI(width, height) : default;
        }
    }

    /// <summary>The pixels to one of the units in which the system measures windows and the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>The pixels along the shorter side of the display that the window is on.</summary>
    public float DisplayPixels
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? 0 : Math.Min(mode->w, mode->h) * mode->pixel_density;
        }
    }

    public SKRectI SafeArea
    {
        get
        {
            SDL_Rect area;
            var density = PixelDensity;
            return SDL_GetWindowSafeArea(Handle, &area)
                ? SKRectI.Round(SKRect.Create(area.x * density, area.y * density, area.w * density, area.h * density))
                : SKRectI.Create(PixelSize);
        }
    }

    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            SDL_SetWindowFullscreen(Handle, value);

            // The system answers in its own time; a menu wants to read the new state straight back.
            SDL_SyncWindow(Handle);
        }
    }

    public bool IsTextInputActive
    {
        get => SDL_TextInputActive(Handle);
        set
        {
            if (value != IsTextInputActive)
            {
                _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
            }
        }
    }

    public void SetIcon(SKImage image)
    {
        using var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Screen.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    // Rather than fail, SDL picks a driver that shows nothing, and the game would run unseen.
    static bool FellBackToNoScreen() => SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"
        && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    static SKSizeI FittingSize()
    {
        SDL_Rect desktop;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        var height = Math.Max(SmallestSide, ShareOfDesktop * Math.Min(desktop.h, desktop.w / UsualAspect));
        return new SKSizeI((int)(height * UsualAspect), (int)height);
    }

    bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
