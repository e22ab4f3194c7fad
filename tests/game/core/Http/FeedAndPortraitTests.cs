/*
 * Checks how server feeds are turned into objects and how portraits are kept as files. The feed
 * part parses short JSON texts with missing or oddly typed fields and needs no engine. The
 * portrait part saves two pictures by different routes into the engine's data folder, then reads,
 * compares and deletes them.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class FeedAndPortraitTests
{
    [Fact]
    public void FeedsAreReadLeniently()
    {
        // Numbers in the feed become text, so 12 and 3 are read as strings. A missing field
        // becomes an empty string and a missing list an empty list, so callers need no null checks
        // there.
        var user = new Account_User_Query_Data_Receive("""{ "userToken": 12, "userData": [{ "name": "level", "value": 3 }] }""");
        Assert.Equal(("12", new keyValue("level", "3")), (user.userToken, Assert.Single(user.infoList)));
        Assert.Equal([new keyValue("level", "")], new Account_User_Query_Data_Receive("""{ "userData": [{ "name": "level" }] }""").infoList);

        var games = new Game_All_Data("""{ "game_lists": [{ "game_icon_url_square": "i", "game_name": "n", "game_id": 4 }] }""");
        Assert.Equal([new Game_Info_Data("i", "n", "", "4")], games.game_Info_Datas);
        Assert.Empty(new Game_All_Data("{}").game_Info_Datas);

        // These fields hold JSON inside a string, which is parsed when asked for. A key that is
        // absent there gives null, unlike in the feeds above.
        var status = new Amazon_Moment_RewardInfo_Data { rewardNotificationText = """{"title":"Gift","body":"Yours"}""" };
        Assert.Equal(("Gift", null), (status.GetNotificationText(), status.GetImageUrl()));
        var reward = new Amazon_Moment_Reward_Data { rewardImageUrl = """{"en":"https://pictures.example/1"}""" };
        Assert.Equal("https://pictures.example/1", reward.GetImageUrl());
    }

    [Fact]
    public void APortraitIsSavedLoadedAndDeletedWithOrWithoutItsEnding() => Isolated.Engine(run =>
    {
        Color red = Color.Parse("#FF0000");
        var rendered = new RenderTexture(3, 2);
        // One red pixel in a corner of a picture that is not square: a flipped or turned copy
        // would have it elsewhere, and the check at (2, 1) would fail.
        rendered.SetPixel(2, 1, red);
        Assert.True(PortraitSaver.Save(rendered, "me"));
        // The name already has an ending, in capitals, and is used as it is. The bytes must equal
        // those of the other file, so both ways of saving write the same picture.
        PortraitSaver.SaveSprite(PortraitSaver.GetSprite(rendered), "you.PNG");

        Sprite loaded = PortraitSaver.LoadTexture2Sprite("me.png")!;
        Assert.Equal((new Vector2(3, 2), Vector2.Zero, red), (loaded.Size, loaded.Pivot, loaded.Texture.GetPixel(2, 1)));
        Assert.Equal(PortraitSaver.GetImageByte("me"), File.ReadAllBytes(FilePath.persistentDataPath + "portrait/you.PNG"));

        // Deletes by names with and without an ending, and one that was never saved, which must
        // not throw. Loading a deleted portrait then gives null.
        Array.ForEach(["me", "you.PNG", "nobody"], PortraitSaver.Delete);
        Assert.Empty(Directory.GetFiles(FilePath.persistentDataPath + "portrait"));
        Assert.Null(PortraitSaver.LoadTexture2Sprite("me"));
    });
}
