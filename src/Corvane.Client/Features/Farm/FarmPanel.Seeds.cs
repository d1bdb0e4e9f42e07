/*
 * Fills the seed drawer and turns a choice in it into a planting or a purchase. GetSeedList stores
 * the answer in seedList, ItemRender draws each entry from it, and its button leads to ChooseSeed.
 * That sends owned seeds straight to PlotSeed and checks the others with MayBuy first; both kinds
 * are planted by the same request, whose answer goes to OnPlanted. BuySeed is a separate path that
 * only adds a bag. The target plot comes from selectland and the stages in landList.
 */
namespace Corvane.Client;

// The seed drawer: buying and planting.
public sealed partial class FarmPanel
{
    private List<FarmSeedInfoData> seedList = [];

    private ListView list => Child<ListView>("list");

    private Controller downAct => Controller("downAct");

    /// <summary>Asks for the seeds, and opens the drawer on them.</summary>
    public void GetSeedList()
    {
        Track.Event(FarmEvents.SeedsAsked);
        Api.Get<List<FarmSeedInfoData>>(NetUrls.SeedList, answer =>
        {
            // The answer is examined before IsOpen, so a failure is still reported after the farm
            // has closed.
            if (!answer.TryGetOrAlert(out var seeds) || !IsOpen)
            {
                return;
            }

            if (landList[0].Guide is PlotGuide.Plant or PlotGuide.Hint)
            {
                landList[0].Guide = PlotGuide.None;
            }

            // Must be replaced before the count is set, because ItemRender looks seeds up here by
            // index.
            seedList = seeds;
            list.ItemCount = seeds.Count;
            Child("down").Visible = true;
            downAct.Index = Opened;
            recordAct.Index = Closed;
        });
    }

    public void ItemRender(int index, Panel item)
    {
        var seed = seedList[index];
        item.Child("name").Text = seed.seedName ?? "";
        item.Child("time").Text = $"{seed.growPeriod.ToText()}s成熟";
        item.Child("shouhuo").Text = "收获最多领" + seed.awardShow;
        item.Child("icon").Icon = "ui://Farm/" + AwardKind.SeedDrawnAs(seed.seedType).ToText();

        // Any amount other than zero counts as owned. It decides the count text, the button's page
        // and whether the button costs gold.
        var isOwned = seed.amount != 0;
        item.Child("count").Text = isOwned ? $"拥有数量：{seed.amount.ToText()}" : $"今日还可购买{seed.dayBuyResidue.ToText()}袋";
        var button = item.Child<Button>("zhongzhi");
        button.Controller("state").Page = isOwned ? "owned" : "buy";
        button.Text = NumberUtils.getRealGold(seed.buyPrice) + "金币";
        button.Costs = !isOwned;
        button.Touchable = true;
        button.Data = index;
        // Captures the seed itself, so a tap acts on what was drawn even if seedList has been
        // replaced since.
        button.Clicked.Set(() => ChooseSeed(seed, button));
    }

    /// <summary>Plants on the selected plot, or else on the first empty one. True when the request has been sent.</summary>
    public bool PlotSeed(FarmSeedInfoData seed)
    {
        MarkSelected(null);
        var selected = landList[selectland];
        // If plot 0 was selected but is growing while plots 1 and 2 are bare, plot 1 is taken and
        // sent as plotSort 2. With no tap so far, selectland is 0 and the first plot is tried
        // first.
        if ((selected.Stage == Growth.Bare ? selected : Array.Find(landList, land => land.Stage == Growth.Bare)) is not { } plot)
        {
            AlertUtils.Instance.OpenFloatAlert("请收获后再种");
            return false;
        }

        // Sending is all that the return value vouches for; the outcome arrives in OnPlanted. If
        // the answer is lost, the field is fetched again and then the seeds.
        Api.PostSigned(NetUrls.PlotSeed, new { seed.seedType, plotSort = plot.Sort }, OnPlanted, AskFieldAgain(GetSeedList));
        EndPlantingGuide();
        return true;
    }

    /// <summary>Buys one bag without planting it.</summary>
    public void BuySeed(FarmSeedInfoData seed)
    {
        if (!MayBuy(seed))
        {
            return;
        }

        Api.Post(NetUrls.BuySeed + seed.seedType.ToText(), Api.EmptyBody, answer =>
        {
            if (answer.SucceededOrAlert())
            {
                AlertUtils.Instance.OpenFloatAlert("购买成功");
                // The list is fetched only while the farm is open, but the account is refreshed
                // either way, since the balance is used beyond this panel.
                WhileOpen(GetSeedList)();
                GameManager.Account.RefreshAccount();
            }
        }, WhileOpen(GetSeedList));
    }

    /// <summary>Shows gold being deducted.</summary>
    public void UpdateKouQian(string text)
    {
        var qian = Child("n140");
        qian.Alpha = 1;
        qian.Text = "-" + text;
        Transition("t1").Play();
    }

    private void SetUpSeeds()
    {
        // Set during creation, before an answer can give the list its items.
        list.Renderer = ItemRender;
        OnClick("downclose", () => downAct.Index = Closed, FarmEvents.DrawerClosed);
        OnClick("buyclose", CloseNoGold, FarmEvents.NoGoldClosed);
        OnClick("getFreeGold", DestroySelf, FarmEvents.NoGoldLeftFarm);
    }

    private void ChooseSeed(FarmSeedInfoData seed, Button button)
    {
        var details = new { seed_id = seed.seedType, seed_name = seed.seedName };
        if (seed.amount != 0)
        {
            Track.Event(FarmEvents.OwnedSeedChosen, details);
            PlotSeed(seed);
            return;
        }

        Track.Event(FarmEvents.SeedToBuyChosen, details);
        // The order matters: MayBuy stops the request when the limit or the balance forbids it,
        // and the deduction is shown only once a request has gone out. It is shown before the
        // server has confirmed anything.
        if (MayBuy(seed) && PlotSeed(seed))
        {
            // A double tap must not pay twice; the button answers again once the list is redrawn.
            button.Clicked.Clear();
            UpdateKouQian(NumberUtils.getRealGold(seed.buyPrice));
        }
    }

    private void OnPlanted(RomateData<object> answer)
    {
        var isPlanted = answer.SucceededOrAlert();
        if (isPlanted)
        {
            // Comes before the IsOpen check because the gold is spent even if the user has left
            // the farm.
            GameManager.Account.RefreshAccount();
        }

        if (!IsOpen)
        {
            return;
        }

        if (isPlanted)
        {
            GetFarmsList();
            GetSeedList();
        }
        else
        {
            // Redrawing runs ItemRender again, which gives the button back the click handler that
            // ChooseSeed cleared.
            list.Refresh();
        }
    }

    /// <summary>Tells the user what stands in the way, if anything does.</summary>
    private bool MayBuy(FarmSeedInfoData seed)
    {
        if (seed.dayBuyResidue == 0)
        {
            AlertUtils.Instance.OpenFloatAlert("购买达上限，请明日再来");
            return false;
        }

        // A balance equal to the price is enough: 500 gold buys a seed at 500, 499 does not.
        if (GameManager.Account.goldCoin < seed.buyPrice)
        {
            // The balance here is a copy, which a lost or garbled answer may have left short.
            GameManager.Account.RefreshAccount();
            Child("nogold").Visible = true;
            ShowBannerAd(true);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Serves both the popup's close button and a successful free gold claim, and takes down the
    /// banner that MayBuy put up with the popup.
    /// </summary>
    private void CloseNoGold()
    {
        Child("nogold").Visible = false;
        ShowBannerAd(false);
    }
}
