namespace Corvane.Client;

/// <summary>The privacy policy. After the page itself, its close callback hears whether the user agreed.</summary>
public sealed class UserPrivacy : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;

        // A patched layout without these buttons would trap the user on this page.
        if (FindChildren("btnBack") is null || FindChildren("agree") is null)
        {
            GUIManager.Destroy(nameof(PrivacyGuide));
            DestroySelf();
            return;
        }

        OnClick("btnBack", () => Leave(agreed: false));
        OnClick("agree", () => Leave(agreed: true));
    }

    private void Leave(bool agreed)
    {
        DestroySelf();
        if (close is not null)
        {
            close(agreed);
        }
        else if (agreed)
        {
            GUIManager.Destroy(nameof(PrivacyGuide));
        }
        else
        {
            TimerManager.Instance.PauseTimer(PrivacyGuide.CountdownTimer, false);
        }
    }
}
