namespace Corvane.Client;

// The two guides in which the host explains a tile: the daily rank after the first gold, the egg pool after the free egg.
// The rank tile lies in front of their overlay; the egg guide puts the egg pool in its place.
public sealed partial class HomeLayer
{
    private const string TypingTimer = "printText";

    private Panel TileGuide => Child<Panel>("mengbanmeiri");

    /// <summary>The daily-rank guide.</summary>
    public void TestNewJinBi()
    {
        if (TileGuide.Visible)
        {
            return;
        }

        TileGuide.Child("nolook").Clicked.Set(Decline);
        TileGuide.Child("mengbanmeiri").Clicked.Set(Decline);
        TileGuide.Child("look").Clicked.Set(() =>
        {
            CloseTileGuide(HomeEvents.RankGuideFollowed);
            OpenLeaderboard();
        });
        OpenTileGuide(isAboutEggs: false, "n60", "look", "nolook", "mengbanmeiri", "n74", "n75");

        void Decline() => CloseTileGuide(HomeEvents.RankGuideDeclined);
    }

    /// <summary>The egg guide; the callback hears 1 when the user dismisses it.</summary>
    public void TestCaiDan(Callback<int> cbk)
    {
        if (TileGuide.Visible)
        {
            CloseTileGuide(HomeEvents.RankGuideDeclined);
        }

        Track.Event(HomeEvents.EggGuideShown);
        TileGuide.Child("know").Clicked.Set(() =>
        {
            CloseTileGuide(HomeEvents.EggGuideDismissed);
            cbk(1);
        });
        OpenTileGuide(isAboutEggs: true, "n67", "know", "n76");
    }

    /// <summary>Types the text, and only then shows the children that end the guide.</summary>
    private void OpenTileGuide(bool isAboutEggs, string text, params string[] endings)
    {
        TileGuide.Child("caidanka").Visible = isAboutEggs;
        TileGuide.Child("meiribang").Visible = !isAboutEggs;
        TileGuide.Z = Stacking.FrontZ;
        ToggleTileGuide();
        Array.ForEach(endings, name => TileGuide.Child(name).Visible = false);
        var te1 = new TypingEffect(TileGuide.Child<Label>(text));
        Timers.Repeat(TypingTimer, 0.1f, () =>
        {
            if (!te1.Step())
            {
                Timers.Remove(TypingTimer);
                Array.ForEach(endings, name => TileGuide.Child(name).Visible = true);
            }
        });
        StopIdleHint();
        accountInfo?.showTiXian(false);
    }

    private void CloseTileGuide(string trackingEvent)
    {
        Track.Event(trackingEvent);
        Timers.Remove(TypingTimer);
        ToggleTileGuide();
        ShowHand();
    }

    private void ToggleTileGuide()
    {
        Content.Swap(playlist, Child("switch"));
        if (TileGuide.Child("caidanka").Visible)
        {
            Content.Swap(Child("meiribang"), Child("caidan"));
        }

        TileGuide.Visible = !TileGuide.Visible;
        UpdateOverlays();
    }
}
