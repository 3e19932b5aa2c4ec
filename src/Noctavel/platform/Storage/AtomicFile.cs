using System.Runtime.InteropServices;

namespace Noctavel.Platform;

/// <summary>
/// Replaces a file so that a crash at any instant leaves either the old or the new content: write a
/// temporary file in the same folder, force it to disk, rename it over the target, force the folder.
/// </summary>
internal static class AtomicFile
{
    private const int ReplaceAttempts = 5;

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails; the target is then untouched.</summary>
    public static void Write(string path, string tempPath, byte[] bytes)
    {
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Replace(tempPath, path);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        SyncFolder(Path.GetDirectoryName(path));
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static void Replace(string tempPath, string path)
    {
        if (!OperatingSystem.IsWindows() || !File.Exists(path))
        {
            // One rename(2) on Unix: atomic within a folder.
            File.Move(tempPath, path, overwrite: true);
            return;
        }
        // Virus scanners and indexers hold files briefly on Windows: retry a sharing violation a few times.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                File.Replace(tempPath, path, destinationBackupFileName: null, ignoreMetadataErrors: true);
                return;
            }
            catch (IOException) when (attempt < ReplaceAttempts)
            {
                Thread.Sleep(20 * attempt);
            }
        }
    }

    // Without this the rename itself may not survive a power cut on Linux and macOS.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(folder))
        {
            return;
        }
        try
        {
            int fd = Open(folder, 0);
            if (fd >= 0)
            {
                Fsync(fd);
                Close(fd);
            }
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    // Strings marshal as UTF-8 on Unix.
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
