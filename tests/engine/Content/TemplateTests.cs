/*
 * Runs templates and configuration assets through the real loading path: each test writes a small
 * package, opens it in an isolated engine and inspects the objects that come out. WithTemplate
 * does this for the tests that need a single template, which it stores as Sample beside a shared
 * button, a palette and two pictures. The built-in and settings tests build packages of their own,
 * and the last two tests work on the game's own content. Most checks end by asserting that the run
 * gathered no errors, since a faulty template may be reported there and not thrown.
 */
using System.Text.Json;

namespace Plumbrix.Tests;

public class TemplateTests
{
    /// <summary>
    /// Parameters in braces are filled in by whoever includes the button, with the values in params
    /// as defaults. An empty icon leaves the Icon node out, and the slot marks where the includer's
    /// own children go, between First and Last.
    /// </summary>
    private const string KitButton = """
        <Button size="{width} 80">
          <params text="?" width="200" icon=""/>
          <Image color="gold"/>
          <Image name="Icon" if="{icon}" sprite="{icon}" pos="{20-width/2} 0"/>
          <Text name="Label" text="{text}" fontSize="30"/>
          <node name="Extras"><node name="First"/><slot/><node name="Last"/></node>
        </Button>
        """;

    /// <summary>
    /// The parent measures 400 by 200 with its origin at the bottom left. A bare pos works from the
    /// centre with a size of 100 by 100: 200 + 10 - 50 = 160 and 100 + 20 - 50 = 70. A box counts
    /// from the top left, so its bottom is 200 - 20 - 30 = 150, whatever the pivot. Stretch takes
    /// left, top, right and bottom margins: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 400, 200)]
    [InlineData("""pos="10 20" """, 160, 70, 100, 100)]
    [InlineData("""anchor="top-right" pivot="top-right" pos="-10 -20" size="50 30" """, 340, 150, 50, 30)]
    [InlineData("""box="10 20 50 30" """, 10, 150, 50, 30)]
    [InlineData("""box="10 20 50 30" pivot="left" """, 10, 150, 50, 30)]
    [InlineData("""stretch="10 20 30 40" pivot="top" """, 10, 40, 360, 140)]
    [InlineData("""stretch-x="10 30" anchor="bottom" pos="0 25" size="50" """, 10, 0, 360, 50)]
    [InlineData("""stretch-y="10 30" size="50" """, 175, 30, 50, 160)]
    [InlineData("""anchor="0 0 0.5 1" """, 0, 0, 200, 200)]
    public void PlacingShorthandsGiveTheRectangleTheyName(string placing, float x, float y, float width, float height) =>
        WithTemplate($"""<node size="400 200" pivot="bottom-left"><node {placing}/></node>""", root =>
            Assert.Equal(new Rect(x, y, width, height), root.Transform.Children[0].RectIn(root.Transform)));

    [Fact]
    public void MembersOfEveryShapeAreSetBeforeAnyHookRuns() => WithTemplate(
        """
        <Specimen count="3" words="a\nb {0}" tint="gold 0.5" points="1 2, 3 4" names="one two, three" day="friday"
                  target="Stars/Star2" label="Card" stars="Star*" frames="dot_*" picture="dot_2" cell="Cell" row.title="kept">
          <rows><item id="1" node="."/><item class="WideSpecimenRow" width="2.5"><title>x, y</title></item></rows>
          <node name="Stars"><repeat count="3" from="1"><Image name="Star{i}" sprite="dot_2" pos="{(i-2)*90} 0"/></repeat></node>
          <node name="Card" active="false" layer="UI" tag="Paper" rotate="45" scale="2"><Text name="Inner">Hello</Text></node>
        </Specimen>
        """,
        root =>
        {
            var specimen = root.Get<Specimen>()!;
            // The count of 3 was recorded inside OnCreate, so it must have been set by then. The
            // template's backslash and n become a line break, while {0} names no parameter and
            // stays as text.
            Assert.Equal(("Sample", 3, "a\nb {0}"), (root.Name, specimen.CountAtCreation, specimen.m_Words));
            // The palette gives gold as #FFC933, and an alpha of 0.5 becomes 80 in hexadecimal.
            Assert.Equal(("#FFC93380", DayOfWeek.Friday), (specimen.m_Tint.ToString(), specimen.m_Day));
            Assert.Equal([new(1, 2), new(3, 4)], specimen.m_Points);
            // Only the comma parts the names; the blank inside the first one is kept.
            Assert.Equal(["one two", "three"], specimen.m_Names);
            // The repeat counts i from 1 to 3, so (i-2)*90 gives -90, 0 and 90, and the pattern
            // Star* collects the nodes in that order.
            Assert.Equal([-90, 0, 90], specimen.m_Stars.Select(star => star.Transform.AnchoredPosition.X));
            Assert.Same(specimen.m_Stars[1].Transform, specimen.m_Target);
            Assert.Equal(new Vector2(10), specimen.m_Target!.Size);
            // Numbers within names are compared as numbers; plain text order would put dot_10
            // first.
            Assert.Equal(["dot_2", "dot_10"], specimen.m_Frames.Select(frame => frame.Name));
            Assert.Same(specimen.m_Frames[0].AsTexture, specimen.m_Picture);
            Assert.Equal("Cell", specimen.m_Cell!.Instantiate().Name);
            // The attribute row.title reaches into the row that the field already holds, so its Id
            // of 7 survives.
            Assert.Equal((7, "kept"), (specimen.m_Row.Id, specimen.m_Row.Title));
            // A dot refers to the node that carries the component itself.
            Assert.Same(root, specimen.m_Rows[0].Node);
            // The class attribute picks the derived row, and a title given as an element keeps its
            // comma because the member is a single string.
            Assert.True(specimen.m_Rows[1] is WideSpecimenRow { Width: 2.5f, Title: "x, y" });

            Transform card = root.Transform.Find("Card")!;
            Assert.Equal(
                (false, "Paper", 45f, 2f), (card.SceneObject.ActiveSelf, card.SceneObject.Tag, card.LocalAngle, card.LocalScale.X));
            // The reference names Card, but the Text sits on its child Inner: the search goes
            // below the named node even when that is inactive, and the child takes over the layer
            // of its parent.
            Assert.Equal(("Hello", Layers.UI), (specimen.m_Label!.Value, specimen.m_Label.SceneObject.Layer));

            // A second instance made inactive has its members set but its hook not run. It must
            // share no list with the first, and its references must lead into its own tree.
            var second = ResMgr.S.GetAsset<ObjectTemplate>("Sample")!.Instantiate(active: false).Get<Specimen>()!;
            Assert.Null(second.CountAtCreation);
            Assert.NotSame(specimen.m_Names, second.m_Names);
            Assert.True(second.m_Target!.IsWithin(second.Transform));
        });

    [Fact]
    public void IncludesTakeParametersOverridesAndChildren() => WithTemplate(
        """
        <Image>
          <NeedySpecimen/>
          <kit.Button name="BtnOk" text="OK" width="300" icon="dot_2" pos="0 50" pressScale="0.5">
            <SoundButton isSoundEnable="false"/>
            <set node="Label" fontSize="44"/>
            <node name="Mine"/>
          </kit.Button>
          <kit.Button name="Plain" text="{0}"><remove node="Extras"/></kit.Button>
        </Image>
        """,
        root =>
        {
            var needy = root.Get<NeedySpecimen>()!;
            // Neither field is given in the template: the backdrop comes from the Image on the
            // same node, the button from the child of that name.
            Assert.Same(root.Get<Image>(), needy.m_Backdrop);
            // The SoundButton inside the include takes the place of the template's Button and
            // keeps the pressScale given on the include, so the node ends up with one button and
            // not two.
            Assert.True(needy.m_BtnOk is SoundButton { isSoundEnable: false, PressScale: 0.5f });

            Transform ok = needy.m_BtnOk.Transform;
            Assert.Single(ok.SceneObject.GetAll<Button>());
            // The width is a parameter and reaches the size through the template; pos is not, so
            // it is set on the button's root node.
            Assert.Equal((new Vector2(300, 80), new Vector2(0, 50)), (ok.Size, ok.AnchoredPosition));
            // With a width of 300 the expression 20-width/2 gives 20 - 150 = -130.
            Assert.Equal(-130, ok.Find("Icon")!.AnchoredPosition.X);
            Assert.True(ok.Find("Label")!.Get<Text>() is { Value: "OK", FontSize: 44 });
            Assert.Equal(["First", "Mine", "Last"], ok.Find("Extras")!.Children.Select(child => child.Name));
            // Without an icon and with Extras removed, the label is the only child left; the
            // unnamed gold Image adds no node.
            Assert.Equal("{0}", Assert.Single(root.Transform.Find("Plain")!.Children).Get<Text>()!.Value);
        });

    [Fact]
    public void BuiltInTemplatesBringTheirArtAlongAndNeedNoBundle()
    {
        using var package = new TestPackage(
            ("art/kit/dot.svg", TestPackage.Square),
            ("resources/UI/Note.txt", "hello"),
            ("resources/UI/Logo.xml", """<Image sprite="dot"/>"""));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            run.Runtime.Provide(AppPackage.Open(path));
            SceneObject logo = BuiltInResources.Load<ObjectTemplate>("UI/Logo")!.Instantiate(run.Runtime.Overlay);
            Assert.Same(run.Runtime.Overlay, logo.Stage);
            Assert.Equal(Color.Red, logo.Get<Image>()!.Sprite!.Texture.GetPixel(5, 5));
            Assert.Equal("hello", BuiltInResources.Load<TextAsset>("UI/Note")!.Text);
            // The name exists but belongs to a template, so asking for it as a sprite gives null
            // instead of a wrong cast.
            Assert.Null(BuiltInResources.Load<Sprite>("UI/Logo"));
        });
    }

    [Fact]
    public void SettingsOverrideAnyMemberOfAConfigurationAssetOrSayWhyNot()
    {
        using var package = new TestPackage(
            ("config/Sample.xml", """<SpecimenConfig host="here" levels="1 2 3"><row id="4" title="old"/></SpecimenConfig>"""));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            run.Runtime.Provide(AppPackage.Open(path));
            // A name without a configuration asset is answered with false, not with an exception.
            Assert.False(Override("Nothing", "{}"));
            Assert.True(Override("Sample", """{ "m_Port": 25, "m_Row": { "Title": "new" }, "m_Levels": [9] }"""));
            // Loads the asset and gives it up again, so the override has to hold for the next load
            // too.
            AssetBundle.UnloadAsset(BuiltInResources.Load<SpecimenConfig>("Config/Sample"));

            var config = BuiltInResources.Load<SpecimenConfig>("Config/Sample")!;
            SpecimenConfig copy = config.Copy();
            config.m_Row.Id = 0;
            // The host and the row's id come from the XML, the rest from the settings: a nested
            // object is merged member by member, but a list is replaced whole. The id is still 4
            // because Copy also copies the row, which was changed only afterwards.
            Assert.Equal(
                (25, "here", 4, "new", 9), (copy.m_Port, copy.m_Host, copy.m_Row.Id, copy.m_Row.Title, copy.m_Levels.Single()));

            (string Json, string Error)[] mistakes =
            [
                ("""{ "m_Row": { "Nope": 1 } }""", "Sample.m_Row.Nope: there is no such setting."),
                ("""{ "m_Levels": [1, 2.5] }""", "Sample.m_Levels[1]: '2.5' is not a valid Int32."),
                ("""{ "m_Host": null }""", "Sample.m_Host: expected a text in quotes."),
                ("3", "Sample: expected an object."),
            ];
            // Each message gives the path to the faulty value, with list positions counted from
            // zero: in [1, 2.5] the second element is at [1].
            Assert.All(mistakes, mistake =>
                Assert.Equal(
                    mistake.Error, Assert.Throws<ContentException>(() => Override("Sample", mistake.Json)).Message));
        });

        static bool Override(string name, string json) =>
            BuiltInResources.TryOverrideConfig(name, JsonDocument.Parse(json).RootElement);
    }

    /// <summary>
    /// The outer key names the configuration asset and the inner one its member; the value is then
    /// read through the game's own static property.
    /// </summary>
    [Fact]
    public void TheSettingsFileReachesTheGamesOwnConfiguration() => Isolated.Engine(
        _ => Assert.Equal("UI/Other", ProjectPathConfig.uiRootPath),
        settings: """{ "ProjectConfig": { "m_UIRootPath": "UI/Other" } }""");

    [Fact]
    public void EveryAssetOfTheGameLoadsAndEveryTemplateCanBeBuilt() => Isolated.Engine(run =>
    {
        ResMgr.S.InitResMgr();
        var bundled = AssetDataTable.S.allAssetDataPackages.SelectMany(package => package.GetSerializeData().assets)
            .Where(entry => entry.assetType == eResType.kABAsset)
            .Select(entry => entry.assetName);
        // The prefix makes the loader look among the built-in resources, so both sets of names can
        // go through the same loop.
        var builtIn = BundleFile.Read(AppPackage.Current.ReadEntry(BuiltInResources.Entry)!)
            .Select(entry => BuiltInResources.Prefix + entry.Name);
        foreach (string name in bundled.Concat(builtIn))
        {
            // A loader each, so that a bundle has only what it declares to lean on.
            var loader = ResLoader.Allocate();
            (loader.LoadSync(name) as ObjectTemplate)?.Instantiate(active: false).DestroyNow();
            // Gives the loader back before the next name takes one.
            loader.Recycle2Cache();
        }

        // An asset that came back as null would slip through the null-conditional call above, so
        // the verdict rests on the gathered errors.
        Assert.Empty(run.Errors);
    });

    /// <summary>
    /// The check runs inside the engine, while the package is still there, and errors are looked at
    /// only after it, so that those raised by the check's own calls count as well.
    /// </summary>
    private static void WithTemplate(string template, Action<SceneObject> check)
    {
        using var package = new TestPackage(
            ("palette.txt", "gold #FFC933"),
            ("art/dots/dot_2.svg", TestPackage.Square),
            ("art/dots/dot_10.svg", TestPackage.Square),
            ("templates/kit/Button.xml", KitButton),
            ("templates/test/Cell.xml", "<node/>"),
            ("templates/test/Sample.xml", template));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            check(((ObjectTemplate)ResLoader.Allocate().LoadSync("Sample")!).Instantiate());
            Assert.Empty(run.Errors);
        });
    }
}
