using static Corvane.Client.AwardTipsPop;

namespace Corvane.Client;

// The three first-time guides: to an envelope, on its result, and to the system messages.
public sealed partial class RedChat
{
    private const string ResultGuideKey = "redchatThree";
    private const GuideType EnvelopeGuideStep = GuideType.ChatInvite;
    private const GuideType ListGuideStep = GuideType.ChatList;

    private Panel newtalk => Child<Panel>("newtalk");

    private Widget yindaoget => Child("yindaoget");

    private Widget yindaohongbaocount => Child("n50");

    private Widget haodeBtn => Child("haode");

    /// <summary>Points at the latest envelope. Reloads would move it, so they wait until this guide is passed.</summary>
    public void NewGuidStepTwo()
    {
        if (redList.Children.Count == 0)
        {
            return;
        }

        Guides.Ask(this, EnvelopeGuideStep, isDue =>
        {
            if (Page != ChatPage.Room)
            {
                return;
            }

            if (!isDue)
            {
                KeepReloading();
            }
            else if (redList.Children.Skip(1).LastOrDefault(HoldsSealedEnvelope) is { Data: chatmsglistData message } line)
            {
                ShowEnvelopeGuide(line, message);
            }
        });
    }

    public void NewGuidStepThree(int count)
    {
        if (!UserStore.IsMarked(ResultGuideKey))
        {
            yindaohongbaocount.Text = $"不错呦~领到了{count.ToText()}红包，继续加油";
            yindaoget.Visible = true;
            Track.Event(ChatEvents.ResultGuideShown);
        }
    }

    /// <summary>Points at the system messages.</summary>
    public void NewGuideStopFour() => Guides.Ask(this, ListGuideStep, isDue =>
    {
        if (!isDue)
        {
            return;
        }

        msgchat.Controller("c2").Page = "guide";
        msgchat.Child("ok").Clicked.Set(() =>
        {
            PassListGuide();
            Track.Event(ChatEvents.ListGuideClosed);
        });
        Track.Event(ChatEvents.ListGuideShown);
    });

    private static bool HoldsSealedEnvelope(Widget line) =>
        line.Data is chatmsglistData message && ChatMessageKind.CanBeOpened(message.type);

    private void ShowEnvelopeGuide(Widget line, chatmsglistData message)
    {
        // The guide blocks everything else, so its envelope has to be within reach.
        if (redList.Scroll is { } pane)
        {
            pane.ScrollTo(line.Y - (redList.Height / 2));
        }

        ShowEnvelope(newtalk, message);
        newtalk.Position = line.LocalTo(Content, Vector2.Zero);
        newtalk.Data = message;
        newtalk.Visible = true;
        Track.Event(ChatEvents.EnvelopeGuideShown);
    }

    private void FollowEnvelopeGuide()
    {
        Guides.Pass(EnvelopeGuideStep);
        newtalk.Visible = false;
        showReceiveRed((chatmsglistData)newtalk.Data!);
    }

    private void CloseResultGuide()
    {
        UserStore.Mark(ResultGuideKey);
        yindaoget.Visible = false;
        Track.Event(ChatEvents.ResultGuideClosed);
    }

    private void PassListGuide()
    {
        msgchat.Controller("c2").Page = "plain";
        Guides.Pass(ListGuideStep);
    }
}
