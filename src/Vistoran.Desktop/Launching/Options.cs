using Vistoran.Composition;

namespace Vistoran.Desktop.Launching;

/// <summary>The command line, checked.</summary>
internal sealed record Options(
    LaunchRequest Launch, string? Service, bool HasHost, (int Width, int Height)? Size, string? DataDir);
