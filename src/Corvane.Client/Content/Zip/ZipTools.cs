/*
 * Packs, unpacks and checksums files as streams. Unpacking resolves the target of every entry in
 * FilesOf, then passes the entries one by one to Extract, which checks length and checksum while
 * writing. Packing walks the folder tree recursively in AddFolder. UnZipDir catches exceptions and
 * hands on their message, while ZipFileDirectory and GetFileCRC let them reach the caller.
 */
using System.IO.Compression;
using System.IO.Hashing;

namespace Corvane.Client;

public delegate void ZipProgressHandler(string filename, long loadedsize, long toltalsize);

public delegate void ZipCompleteHandler();

public delegate void ZipErrorHandler(string error);

/// <summary>Unpacks, packs and checksums files as streams, on the calling thread.</summary>
public static class ZipTools
{
    private const int CopySize = 1024;

    /// <summary>
    /// Unpacks an archive. No file is written when an entry would land outside the folder, and a failure leaves each
    /// file either as it was or whole. Progress is that of the entry at hand, named like "3.zip(common)".
    /// </summary>
    public static void UnZipDir(
        string zipfilepath,
        string unzippath,
        ZipProgressHandler? progressHandler = null,
        ZipCompleteHandler? completeHandler = null,
        ZipErrorHandler? errorHandler = null,
        bool replace = true)
    {
        try
        {
            using var zip = ZipFile.OpenRead(zipfilepath);
            Directory.CreateDirectory(unzippath);
            // FilesOf returns a finished list, so every path is checked before the first write.
            // File.Exists runs only at each entry's turn: with replace off, the second of two
            // entries for one target is skipped.
            foreach (var (entry, target) in FilesOf(zip, unzippath).Where(file => replace || !File.Exists(file.Target)))
            {
                var label = $"{Path.GetFileName(zipfilepath)}({Path.GetFileNameWithoutExtension(target)})";
                Extract(entry, target, written => progressHandler?.Invoke(label, written, entry.Length));
            }
        }
        catch (Exception exception)
        {
            errorHandler?.Invoke(exception.Message);
            DebugLogger.Log(exception);
            return;
        }

        // Outside the try, so an exception from this handler reaches the caller instead of the
        // error handler.
        completeHandler?.Invoke();
    }

    /// <summary>Packs every file below the folder. Progress counts the files of each folder against its entries.</summary>
    public static void ZipFileDirectory(
        string strDirectory,
        string zipedFile,
        ZipProgressHandler? progressHandler = null,
        ZipCompleteHandler? completeHandler = null)
    {
        using (var zip = new ZipArchive(File.Create(zipedFile), ZipArchiveMode.Create))
        {
            AddFolder(zip, strDirectory, "", progressHandler);
        }

        // Disposing the archive writes its directory of entries and closes the file, so the
        // handler can open a complete result.
        completeHandler?.Invoke();
    }

    /// <summary>The standard CRC-32 of the file's bytes.</summary>
    public static long GetFileCRC(string filename)
    {
        using var file = File.OpenRead(filename);
        var crc = new Crc32();
        crc.Append(file);
        return crc.GetCurrentHashAsUInt32();
    }

    private static List<(ZipArchiveEntry Entry, string Target)> FilesOf(ZipArchive zip, string folder) =>
    [
        .. zip.Entries
            .Select(entry => (Entry: entry, Target: ContainedPath.Demand(folder, entry.FullName.Replace('\\', '/'))))
            .Where(file => !file.Target.EndsWith('/')),
    ];

    private static void Extract(ZipArchiveEntry entry, string target, Action<long> progress) => SafeFile.Write(target, file =>
    {
        using var content = entry.Open();
        var crc = new Crc32();
        var buffer = new byte[CopySize];
        // Reading continues at exactly the declared length to catch surplus data. With a length of
        // 2048, two full reads reach 2048 and a third is tried: 0 bytes end the loop, while any
        // more push the position past 2048 and fail the check below.
        while (file.Position <= entry.Length && content.Read(buffer) is > 0 and var count)
        {
            file.Write(buffer, 0, count);
            crc.Append(buffer.AsSpan(0, count));
            progress(file.Position);
        }

        if (file.Position != entry.Length || crc.GetCurrentHashAsUInt32() != entry.Crc32)
        {
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
        }
    });

    private static void AddFolder(ZipArchive zip, string folder, string prefix, ZipProgressHandler? progress)
    {
        var paths = Directory.GetFileSystemEntries(folder);
        // A folder with two files and one subfolder reports 1 of 3 and 2 of 3; the subfolder
        // counts its own files from 1.
        var added = 0;
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var name = prefix + Path.GetFileName(path);
            if (Directory.Exists(path))
            {
                AddFolder(zip, path, name + "/", progress);
                continue;
            }

            using var source = File.OpenRead(path);
            // Closed at the end of each pass, because an archive in Create mode allows one open
            // entry at a time.
            using var content = zip.CreateEntry(name).Open();
            source.CopyTo(content);
            progress?.Invoke(name, ++added, paths.Length);
        }
    }
}
