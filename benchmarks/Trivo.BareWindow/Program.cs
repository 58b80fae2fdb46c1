// The yardstick for the game's start: the least that puts a Skia picture into an SDL window. It prints when that was done.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// As in the game: neither a search for Wayland nor a start of GL.
SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    throw new InvalidOperationException(SDL_GetError());

unsafe
{
    var window = SDL_CreateWindow("Bare", 540, 960, 0);
    var screen = SDL_GetWindowSurface(window);
    using var surface = SKSurface.Create(new SKImageInfo(screen->w, screen->h), screen->pixels, screen->pitch);
    surface.Canvas.Clear(SKColors.Indigo);
    SDL_UpdateWindowSurface(window);
}

Console.WriteLine(DateTime.UtcNow.Ticks);
SDL_Quit();
