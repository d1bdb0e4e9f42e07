using static Corvane.Client.AwardTipsPop;

namespace Corvane.Client;

// The three first-time guides: to an envelope, on its result, and to the system messages.
public sealed partial class RedChat
{
    private const string ResultGuideKey = "redchatThree";
    private const GuideType EnvelopeGuideStep = GuideType.ChatInvite;
    private const GuideType ListGuideStep = GuideType.ChatList;

    /// <summary>The room's line under the envelope guide; null while the guide is away.</summary>
    private Widget? guidedLine;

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
        if (redList.Scroll is { } pane)
        {
            pane.ScrollTo(line.Y - (redList.Height / 2));
        }

        ShowEnvelope(newtalk, message);
        newtalk.Data = message;
        guidedLine = line;
        FollowGuidedLine();
        Track.Event(ChatEvents.EnvelopeGuideShown);
    }

    /// <summary>
    /// The guide has no mask, so the room still scrolls under it: it stays over its envelope's line, and shows only
    /// while that line lies within the room.
    /// </summary>
    private void FollowGuidedLine()
    {
        if (guidedLine is null)
        {
            return;
        }

        newtalk.Position = guidedLine.LocalTo(Content, Vector2.Zero);
        var room = redList.LocalTo(Content, Vector2.Zero).Y;
        newtalk.Visible = newtalk.Y >= room && newtalk.Y + newtalk.Height <= room + redList.Height;
    }

    /// <summary>Takes the guide away until the room shows again and asks whether it is still due.</summary>
    private void HideEnvelopeGuide()
    {
        guidedLine = null;
        newtalk.Visible = false;
    }

    private void FollowEnvelopeGuide()
    {
        Guides.Pass(EnvelopeGuideStep);
        HideEnvelopeGuide();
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
