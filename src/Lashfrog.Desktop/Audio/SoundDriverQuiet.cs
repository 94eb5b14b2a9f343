using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lashfrog.Desktop.Audio;

/// <summary>
/// ALSA prints its own complaints straight to standard error while the audio device is looked for (dozens of
/// lines on a machine without a sound card). Giving it a handler that drops them keeps start-up to the game's
/// own log; whether a device was found the game reports itself. Where ALSA is not installed nothing happens.
/// </summary>
internal static class SoundDriverQuiet
{
    private const string Alsa = "libasound.so.2";
    private static bool _done;

    public static unsafe void Apply()
    {
        if (_done || !OperatingSystem.IsLinux())
            return;
        _done = true;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(Alsa)]
    private static extern unsafe int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA's handler is variadic; the fixed arguments are all it needs to be given back, and none is read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
