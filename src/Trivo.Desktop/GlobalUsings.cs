global using System.Numerics;
global using SDL;
global using SkiaSharp;
global using Trivo.Engine.Devices;
global using Trivo.Engine.Drawing;
global using Trivo.Engine.Loop;
global using Trivo.Engine.Scenes;
global using static SDL.SDL3;
