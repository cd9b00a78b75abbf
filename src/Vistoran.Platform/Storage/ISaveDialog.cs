namespace Vistoran.Platform.Storage;

/// <summary>The system's own dialog for choosing where to save a file.</summary>
public interface ISaveDialog
{
    /// <summary>The chosen path; empty when the user cancelled, and null when the system has no such dialog.</summary>
    Task<string?> Ask(string title, string name, string extension);
}
