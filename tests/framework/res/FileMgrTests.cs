/*
 * Checks where files are looked up, how folders are searched, and how paths are cut or refused.
 * The lookup tests run in an isolated engine with a data folder and, where needed, a package built
 * for the test; the path tests call PathHelper directly.
 */
using System.Text;

namespace Plumbrix.Tests;

public class FileMgrTests
{
    [Fact]
    public void FilesComeFromTheResourceFolderFirstAndFromThePackageSecond()
    {
        using var package = new TestPackage(("tables/a.txt", "packaged a"), ("files/Emoji/b.txt", "packaged b"));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            // The same name now exists in the data folder and in the package, where tables/ is
            // read as config/, so the text shows which copy won.
            File.WriteAllText(FilePath.GetPersistentPath("Res/config/") + "a.txt", "downloaded a");
            Assert.Equal("downloaded a", Encoding.UTF8.GetString(FileMgr.S.ReadSync("config/a.txt")!));
            Assert.Equal("packaged b", Encoding.UTF8.GetString(FileMgr.S.ReadSync("Emoji/b.txt")!));
            Assert.Equal(
                "packaged b", new StreamReader(FileMgr.S.OpenReadStream(FileMgr.S.FindFilePath("Emoji/b.txt"))!).ReadToEnd());

            // The existence test ignores case, but reading needs the exact name and logs an error
            // otherwise.
            Assert.True(FileMgr.S.FileExists("emoji/B.txt"));
            Assert.Null(FileMgr.S.ReadSync("emoji/B.txt"));
            Assert.Equal(["Can't Find File emoji/B.txt"], run.Errors);

            List<string> found = [];
            // Both searches append to one list, so the folder comes before the file.
            FilePath.GetFolderInFolder(run.DataFolder, "config", found);
            FilePath.GetFileInFolder(run.DataFolder, "a.txt", found);
            Assert.Equal(
                [Path.Combine(run.DataFolder, "Res", "config"), Path.Combine(run.DataFolder, "Res", "config", "a.txt")], found);
        });
    }

    [Fact]
    public void WithoutAPackageReadsFailWithAnError() => Isolated.Engine(run =>
    {
        run.Runtime.Provide(AppPackage.Open(Path.Combine(run.DataFolder, "none.apk")));
        Assert.Null(FileMgr.S.ReadSync("config/const.txt"));
        Assert.Null(ProjectPathConfig.S);
        Assert.Equal(["can't open apk", "Not Find Default Project Config File!"], run.Errors);
    });

    /// <summary>
    /// A dot or slash in first position is not a cut: ".hidden" stays whole and "/root.txt" loses
    /// just its extension.
    /// </summary>
    [Theory]
    [InlineData("assets/ui/panel/main.asset", "main")]
    [InlineData("Common/MsgBoxPanel", "MsgBoxPanel")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("/root.txt", "/root")]
    public void AnAssetsNameHasNeitherFoldersNorExtension(string path, string name) =>
        Assert.Equal(name, PathHelper.FullAssetPath2Name(path));

    /// <summary>
    /// Two dots count when they form a whole path segment, so "main..old" passes. Backslashes
    /// separate segments too, and an empty name is refused.
    /// </summary>
    [Theory]
    [InlineData("ui/main..old", true)]
    [InlineData("ui/../../saves", false)]
    [InlineData(@"ui\..\..\saves", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(@"C:\saves", false)]
    [InlineData("", false)]
    public void ANameFromOutsideMustStayInItsFolder(string name, bool stays) =>
        Assert.Equal(stays, PathHelper.StaysInsideFolder(name));
}
