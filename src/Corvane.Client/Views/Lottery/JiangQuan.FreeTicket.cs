namespace Corvane.Client;

// Each period's free ticket, and the hint that introduces it.
public sealed partial class JiangQuan
{
    private const string HintShownKey = "jqtips";

    private Widget? _hintAnchor;
    private AwardTipsPop? _offer;

    private Widget Hint => Child("jqtip");

    private void OfferFreeTicket(int kind, int secondsLeft)
    {
        HideHint();
        if (GUIManager.Open(PrizePopup.Package, nameof(AwardTipsPop)) is AwardTipsPop popup)
        {
            _offer = popup;
            popup.setMultiAward(secondsLeft, AdPosition.FreeTicket);
            popup.showInfo(kind.ToText(), kind, 1, adId => TakeFreeTicket(popup, kind, adId));
        }
    }

    private void TakeFreeTicket(AwardTipsPop popup, int kind, int adId)
    {
        object content = adId == 0 ? new { kind } : new { adid = adId, kind };
        Api.PostSignedInMilliseconds<FreeLotteryRspData>(NetUrls.free_lottery, content, answer =>
        {
            if (!answer.TryGetOrAlert(out var granted))
            {
                WithdrawOfferIfGone(popup, kind);
            }
            else if (IsOpen)
            {
                ShowGranted(popup, granted.awNum);
            }
        });
    }

    /// <summary>The popup has no close button, and a ticket whose answer was lost would be refused for ever.</summary>
    private void WithdrawOfferIfGone(AwardTipsPop popup, int kind) =>
        Api.Post(NetUrls.period_list, Api.EmptyBody, WhileOpen<RomateData<PeriodData>>(answer =>
        {
            if (answer.TryGet(out var periods) && periods.current?.Exists(p => p.kind == kind && p.HasFreeTicket) != true)
            {
                GUIManager.Destroy(popup);
                ShowPeriods(periods);
            }
        }));

    /// <summary>
    /// The offer has no close button, and once the page is gone no answer would close it: it would cover the screen for
    /// good, as when the chat's invitation leads away from the page.
    /// </summary>
    private void WithdrawOffer()
    {
        if (_offer is { IsOpen: true })
        {
            GUIManager.Destroy(_offer);
        }

        _offer = null;
    }

    private void ShowGranted(AwardTipsPop popup, int tickets)
    {
        if (tickets == 1)
        {
            Track.Event(LotteryEvents.FreeTicketSingle);
            GUIManager.Destroy(popup);
        }
        else
        {
            Track.Event(LotteryEvents.FreeTicketMultiplied);

            // The popup may have gone while the answer was under way.
            if (popup.IsOpen)
            {
                popup.updateInfo(tickets);
            }
        }

        showMyJiangQuan();
    }

    private void ShowHintOnce()
    {
        var index = periodInfoData.FindIndex(period => period.HasFreeTicket);
        if (index < 0 || !UserStore.TryMark(HintShownKey))
        {
            return;
        }

        _hintAnchor = ((Panel)jiangquanList.Children[index]).Child("pos");
        Hint.Visible = true;
        MoveHint();
    }

    private void MoveHint()
    {
        if (_hintAnchor is not null)
        {
            Hint.Position = _hintAnchor.LocalTo(Content, Vector2.Zero);
        }
    }

    private void HideHint() => Hint.Visible = false;
}
