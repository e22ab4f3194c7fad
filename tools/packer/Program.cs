/*
 * Packs a content folder into a package file, returning 2 for wrong arguments and 1 for a
 * PackException.
 */
using Plumbrix.Packer;

if (args is not [string content, string output, string cache])
{
    Console.Error.WriteLine("Usage: packer CONTENT-FOLDER PACKAGE-FILE CACHE-FOLDER");
    return 2;
}

try
{
    new ContentPacker(content) { CacheFolder = cache }.Pack(output);
    return 0;
}
catch (PackException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
