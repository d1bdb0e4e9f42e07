/*
 * Runs one content build over the three given folders and reports failure through stderr and the
 * exit code.
 */
using Corvane.Bundler;

if (args is not [var assetsFolder, var contentFolder, var cacheFolder])
{
    Console.Error.WriteLine("usage: Corvane.Bundler <assets folder> <content folder> <cache folder>");
    return 2;
}

try
{
    var errors = new ContentBuild(assetsFolder, contentFolder, cacheFolder).Run();
    foreach (var error in errors)
        Console.Error.WriteLine(error);
    // Exit code 1 also covers I/O failures caught below; 2 means wrong arguments.
    return errors.Count == 0 ? 0 : 1;
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Corvane.Bundler: error: {exception.Message}");
    return 1;
}
