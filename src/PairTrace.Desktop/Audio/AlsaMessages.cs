using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PairTrace.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines off the terminal: on a machine without a sound card it prints a screenful
/// while the audio device is looked for, and the game says what matters in one line of its own.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to silence.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler takes a printf format and its arguments; ignoring them all needs none of the variable part.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
