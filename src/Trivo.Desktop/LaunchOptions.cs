namespace Trivo.Desktop;

public enum RendererChoice { Auto, Cpu, Gpu }

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(string DataDirectory, RendererChoice Renderer);
