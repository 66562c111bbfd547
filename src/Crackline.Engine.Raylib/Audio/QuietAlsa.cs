using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Crackline.Engine.Raylib.Audio;

/// <summary>
/// Silences the ALSA library's own error lines (a dozen or more when the machine has no sound
/// card); the game reports a missing device once itself. The audio backend loads the same library.
/// </summary>
internal static unsafe class QuietAlsa
{
    private static bool _done;

    public static void Apply()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        delegate* unmanaged[Cdecl]<nint, int> set = (delegate* unmanaged[Cdecl]<nint, int>)setHandler;
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler = &Ignore;
        set((nint)handler);
    }

    // the real handler is variadic; a cdecl callee that reads none of the arguments is safe
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
