namespace Vistoran.Composition;

/// <summary>What the user asked for when starting the application.</summary>
/// <param name="Link">A deep link to follow.</param>
/// <param name="OpensEditor">Whether to open the exhibition scene alone, with the editing tools.</param>
/// <param name="EditorFile">The full path of a document for the editor to import.</param>
public sealed record LaunchRequest(string? Link = null, bool OpensEditor = false, string? EditorFile = null);
