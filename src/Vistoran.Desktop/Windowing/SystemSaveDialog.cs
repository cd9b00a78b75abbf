using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vistoran.Platform.Storage;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>The desktop's save dialog. On Linux there is one only where a portal or zenity is installed.</summary>
internal sealed unsafe class SystemSaveDialog(Window window) : ISaveDialog
{
    public Task<string?> Ask(string title, string name, string extension)
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        SDL_PropertiesID properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_LOCATION_STRING, $"{name}.{extension}");
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_ShowFileDialogWithProperties(
            SDL_FileDialogType.SDL_FILEDIALOG_SAVEFILE, &OnAnswer, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), properties);
        SDL_DestroyProperties(properties);
        return answer.Task;
    }

    // Any thread may call this. No list means no dialog; an empty one, that the user cancelled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint state, byte** paths, int filter)
    {
        GCHandle handle = GCHandle.FromIntPtr(state);
        var answer = (TaskCompletionSource<string?>)handle.Target!;
        handle.Free();
        answer.SetResult(paths is null ? null : Marshal.PtrToStringUTF8((nint)paths[0]) ?? "");
    }
}
