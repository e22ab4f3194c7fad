/*
 * Runs purchases from request to payment against a scripted store, and checks what the game
 * announces, what analytics report and what the payment services are told. InShop gives each test
 * an engine with a Shop, whose constructor loads the purchase table and listens for store events
 * before Open starts PurchaseMgr. Buy requests a product and Choose presses a button on the sheet,
 * then runs frames so that the answer can arrive. Passing one TempFolder to several runs acts as
 * restarting the game with its saved data and journals.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class PurchaseTests
{
    private const string Pouch = "coin_pouch";
    private const string Chest = "coin_chest";

    [Fact]
    public void APurchaseIsBoughtCancelledOrDeclined() => InShop(shop =>
    {
        PurchaseMgr.S.DoPurchase(Chest);
        shop.Open();
        Assert.Equal("$4.99", TDPurchaseTable.GetData(Chest)!.localPriceString);
        PurchaseMgr.S.DoPurchase("moon");
        Assert.Equal(["Purchase Not Init ", "No Product has IDmoon"], shop.Run.Errors);

        PurchaseMgr.S.DoPurchase(TDPurchaseTable.GetData(Chest)!);
        // The sheet for the chest is still open, so this request is announced as busy and leaves
        // no PurchaseRequest in the reports.
        PurchaseMgr.S.DoPurchase(Pouch);
        shop.Choose("BtnBuy");
        shop.Buy(Pouch, "BtnCancel");
        shop.Buy(Pouch, "BtnError");

        Assert.Equal(["ready", "busy", "coin_chest plumbrix.coin_chest"], shop.Announced);
        string[] failures =
            ["PurchaseRequest coin_pouch", "PurchaseCancel coin_pouch", "PurchaseRequest coin_pouch", "PurchaseFailed coin_pouch"];
        Assert.Equal(["PurchaseRequest coin_chest", "PurchaseSuccess coin_chest", .. failures], shop.Reported);
        // A success does not reach the attribution service under this name;
        // EveryAdapterHearsTheAmountToTheCent expects it there as af_purchase.
        Assert.Equal((true, false), (shop.Attributed("PurchaseCancel"), shop.Attributed("PurchaseSuccess")));
        Assert.Equal([("4.99", 600)], shop.Payments);
        Assert.Equal(1, StoredSettings.GetInt("PurchaseUserTag", 0));
    });

    [Fact]
    public void EveryAdapterHearsTheAmountToTheCent() => InShop(shop =>
    {
        SDKMgr.S.InitFirebaseDependence();
        shop.Open();
        shop.Buy(Chest);
        shop.Buy(Pouch);

        Assert.Equal([("4.99", 600), ("0.99", 100)], shop.Payments);
        Assert.Equal(
            ["af_purchase af_revenue=4.99 af_content_id=600 af_currency=USD", "af_purchase af_revenue=0.99 af_content_id=100 af_currency=USD"],
            shop.Run.Events("appsflyer").FindAll(line => line.StartsWith("af_purchase")));
        Assert.Equal(
            ["purchase ecommerce_purchase=4.99 itemNumber=600", "purchase ecommerce_purchase=0.99 itemNumber=100"],
            shop.Run.Events("firebase-analytics").FindAll(line => line.StartsWith("purchase")));
        // The raw JSON text is compared because rounding would hide an error: 4.99 held as a float
        // and widened to a double prints as 4.989999771118164.
        Assert.Equal(
            ["4.99 USD 600", "0.99 USD 100"],
            shop.Run.Journal("facebook-events").Where(line => line.GetProperty("op").ValueEquals("purchase")).Select(line =>
                $"{line.GetProperty("amount").GetRawText()} {line.GetProperty("currency")} {line.GetProperty("parameters").GetProperty("fb_description")}"));
    });

    [Fact]
    public void ALateAnswerConcernsItsOwnProductAndLeavesTheCurrentPurchaseRunning() => InShop(shop =>
    {
        shop.Open();
        // The payment answer comes 30 after the tap, longer than a purchase blocks the next one.
        // At about 19 the pouch is still turned away as busy; at 21 it may start.
        shop.Script.Operations["payment"] = new Reaction(Delay: 30);
        shop.Buy(Chest);
        shop.Run.Wait(19);
        PurchaseMgr.S.DoPurchase(Pouch);
        Assert.Equal(["ready", "busy"], shop.Announced);

        shop.Run.Wait(2);
        shop.Script.Operations["purchase"] = new Reaction(Outcome.Refuse, Delay: 30);
        PurchaseMgr.S.DoPurchase(Pouch);
        shop.Run.Wait(10);
        // At about 31 the payment for the chest has arrived and is granted as the chest. The
        // pouch, begun at 21, must remain the current purchase, so asking again is busy; had the
        // late answer cleared it, a second request would start.
        PurchaseMgr.S.DoPurchase(Pouch);
        Assert.Equal(["ready", "busy", "coin_chest plumbrix.coin_chest", "busy"], shop.Announced);

        shop.Run.Wait(11);
        shop.Script.Operations["purchase"] = new Reaction(Outcome.Silent);
        PurchaseMgr.S.DoPurchase(Chest);
        shop.Run.Wait(10);
        PurchaseMgr.S.DoPurchase(Pouch);
        // The refusal of the pouch falls due at about 51, while the chest begun at 42 is current.
        // It is reported against the pouch, and the last pouch request adds no line because the
        // chest still blocks it.
        Assert.Equal(["PurchaseRequest coin_chest", "PurchaseCancel coin_pouch"], shop.Reported[^2..]);
    });

    [Fact]
    public void APaymentThatTheGameMissedIsGrantedOnceAtTheNextStartAndCanBeRestored()
    {
        using var data = new TempFolder();
        InShop(
            shop =>
            {
                shop.Open();
                // The player confirms the sheet but the payment answer does not come, so this run
                // ends without a grant.
                shop.Script.Operations["payment"] = new Reaction(Outcome.Silent);
                shop.Buy("no_ads");
                Assert.Equal(["ready"], shop.Announced);
            },
            data);
        InShop(
            shop =>
            {
                shop.Open();
                shop.Buy(Pouch);
                Assert.Equal(["ready", "no_ads plumbrix.no_ads", "coin_pouch plumbrix.coin_pouch"], shop.Announced);
            },
            data);
        InShop(
            shop =>
            {
                Assert.False(PurchaseMgr.S.Restore(null));
                shop.Open();
                foreach (Outcome outcome in new[] { Outcome.Fail, Outcome.Succeed })
                {
                    shop.Script.Outcome = outcome;
                    // The return value says that a restore was started; its outcome comes through
                    // the callback, which is why the failing attempt returns true as well.
                    Assert.True(PurchaseMgr.S.Restore(restored => shop.Announced.Add($"restored {restored}")));
                    shop.Run.Wait(1);
                }

                // No grant comes between ready and the restores, so the missed payment was settled
                // in the second run. The successful restore brings back no_ads but not the pouch,
                // and adds nothing to the payments below, whose journal spans the three runs.
                Assert.Equal(["ready", "restored False", "no_ads plumbrix.no_ads", "restored True"], shop.Announced);
                Assert.Equal([("2.99", 1), ("0.99", 100)], shop.Payments);

                PurchaseMgr.S.DoPurchase("no_ads");
                shop.Run.Wait(1);
                Assert.Contains("purchase failed pAlreadyOwned", shop.Run.Infos);
            },
            data);
    }

    [Fact]
    public void AStoreThatDoesNotStartIsTriedAgainEveryTenSeconds() => InShop(shop =>
    {
        shop.Script.Outcome = Outcome.Refuse;
        shop.Open();
        (shop.Script.Outcome, shop.Script.Catalogue) = (Outcome.Succeed, []);
        // The retry at 10 finds an empty catalogue, which counts as a failure just like the
        // refusal. The chest is added afterwards, and at 19 the next retry is not yet due.
        shop.Run.Wait(10);
        shop.Script.Catalogue["plumbrix.coin_chest"] = "4,49 €";
        shop.Run.Wait(9);
        Assert.Empty(shop.Announced);

        shop.Run.Wait(30);
        Assert.Equal(["ready"], shop.Announced);
        Assert.Equal(["ProductRequestFailed", "ProductRequestFailed"], shop.Reported);
        Assert.Contains("Billing disabled!", shop.Run.Infos);
        Assert.Contains("No products available for purchase!", shop.Run.Infos);
        Assert.Equal(["", "4,49 €", ""], TDPurchaseTable.dataList.Select(row => row.localPriceString));
    });

    [Fact]
    public void TheReducedManagerReportsInItsOwnWayAndNeverClaimsARestore() => InShop(shop =>
    {
        StoreIapMgr.S.Init();
        shop.Run.Frame();
        foreach (string choice in new[] { "BtnCancel", "BtnBuy" })
        {
            StoreIapMgr.S.DoPurchase(TDPurchaseTable.GetPurchaseDataByKey("plumbrix.coin_pouch")!);
            // Arrives while the sheet for the pouch is open and is dropped without a busy
            // announcement. A report about the chest would keep its id in the comparison below and
            // fail it.
            StoreIapMgr.S.DoPurchase(TDPurchaseTable.GetData(Chest)!);
            shop.Choose(choice);
        }

        Assert.Equal(["ready", Pouch], shop.Announced);
        // With this manager a cancellation is reported twice, as Cancel and then as Failed.
        Assert.Equal(
            ["Request", "Cancel", "Failed", "Request", "Success"],
            shop.Reported.Select(line => line.Replace("Purchase", "").Replace(" " + Pouch, "")));
        Assert.True(shop.Attributed("PurchaseSuccess"));
        Assert.False(StoreIapMgr.S.Restore(null));
    });

    [Fact]
    public void TheKeyListFollowsTheTable() => InShop(_ =>
    {
        Assert.StartsWith("""["plumbrix.coin_pouch",""", TDPurchaseTable.GetAllKeyJson());
        // Both data rows share the Id gem; the first one counts and the second is ignored, so one
        // key is left.
        TDPurchaseTable.Reload("a\tb\nstring\tstring\nId\tAndroidKey\ngem\tfirst\ngem\tsecond\n"u8.ToArray());
        Assert.Equal("""["first"]""", TDPurchaseTable.GetAllKeyJson());
    });

    private static void InShop(Action<Shop> body, TempFolder? data = null) => Isolated.Engine(run => body(new Shop(run)), data);

    private sealed class Shop
    {
        public Shop(TestRun run)
        {
            Run = run;
            TableReadThreadWork.ReadSync(TDPurchaseTable.Parse, "purchase");
            DataAnalysisMgr.S.Init();
            EventSystem.S.Register(SDKEventID.OnPurchaseInitSuccess, (_, _) => Announced.Add("ready"));
            EventSystem.S.Register(SDKEventID.OnPurchaseProgressing, (_, _) => Announced.Add("busy"));
            // A table row is noted by its id, and another argument is cast to StoreProduct, so an
            // unexpected type throws. PurchaseMgr sends both, StoreIapMgr the row alone.
            EventSystem.S.Register(SDKEventID.OnPurchaseSuccess, (_, args) => Announced.Add(
                string.Join(' ', args.Select(arg => arg is TDPurchase row ? row.id : ((StoreProduct)arg).StoreId))));
        }

        public TestRun Run { get; }

        public List<string> Announced { get; } = [];

        public StoreScript Script => Run.Runtime.Get<StoreStandIn>().Script;

        public List<string> Reported => Run.Events().FindAll(line => line.StartsWith("Purchase") || line.StartsWith("Product"));

        /// <summary>The amounts paid, as the payment service was told them.</summary>
        public IEnumerable<(string Cash, int Items)> Payments => Run.Journal("umeng")
            .Where(line => line.GetProperty("op").ValueEquals("pay"))
            .Select(line => (line.GetProperty("cash").GetRawText(), line.GetProperty("coin").GetInt32()));

        public bool Attributed(string name) => Run.Events("appsflyer").Exists(line => line.StartsWith(name));

        public void Open()
        {
            PurchaseMgr.S.Init();
            Run.Frame(5);
        }

        public void Buy(string id, string choice = "BtnBuy")
        {
            PurchaseMgr.S.DoPurchase(id);
            Choose(choice);
        }

        public void Choose(string button)
        {
            Run.TapWhenReady("PurchaseSheet/" + button);
            Run.Frame(5);
        }
    }
}
