namespace Plumbrix.Tests;

/// <summary>The gallery's cell templates: a row of 600 by 100 and a tile of 100 by 100.</summary>
internal static class GalleryCells
{
    public static ObjectTemplate Row => Load("GalleryRow");

    public static ObjectTemplate Tile => Load("GalleryTile");

    public static Text TitleOf(Transform cell) => cell.Find("Title")!.Get<Text>()!;

    public static void Number(Transform cell, int index) => TitleOf(cell).Value = $"{index}";

    private static ObjectTemplate Load(string name)
    {
        ResMgr.S.InitResMgr();
        return (ObjectTemplate)ResLoader.Allocate(name).LoadSync(name)!;
    }
}
