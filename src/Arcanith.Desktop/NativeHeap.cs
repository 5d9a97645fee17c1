using System.Runtime.InteropServices;

namespace Arcanith.Desktop;

/// <summary>
/// The C library's allocator, where Skia keeps its pixels and SDL and SQLite their buffers. Left to itself, glibc's
/// keeps what is freed for later: once a large image has been let go it puts the next ones in its heap too, where
/// they stay after they are freed, and each thread that allocates may get an arena of its own. Here a block of an
/// image's size gets pages of its own that go back to the system when it is freed, two arenas serve every thread,
/// and the pages that frees left empty inside the heap are handed back now and then. Elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const string Glibc = "libc.so.6";

    // The parameters of mallopt, from malloc.h.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>A block of this size or more is mapped by itself; below it, blocks share the heap.</summary>
    private const int OwnPages = 128 << 10;

    private const int Arenas = 2;

    private static readonly bool Present = OperatingSystem.IsLinux() && Probe();

    /// <summary>Sets the allocator up; call it first thing, before the threads start.</summary>
    public static void Configure()
    {
        if (!Present)
            return;
        MallOpt(MmapThreshold, OwnPages);
        MallOpt(ArenaMax, Arenas);
    }

    /// <summary>Hands the heap's empty pages back to the system.</summary>
    public static void Trim()
    {
        if (Present)
            MallocTrim(0);
    }

    private static bool Probe()
    {
        try
        {
            return GnuLibcVersion() != 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Glibc, EntryPoint = "gnu_get_libc_version")]
    private static partial nint GnuLibcVersion();

    [LibraryImport(Glibc, EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport(Glibc, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
