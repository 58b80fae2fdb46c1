global using System.Numerics;
global using SkiaSharp;
global using Trivo.Engine.Animation;
global using Trivo.Engine.Devices;
global using Trivo.Engine.Drawing;
global using Trivo.Engine.Loop;
global using Trivo.Engine.Scenes;
