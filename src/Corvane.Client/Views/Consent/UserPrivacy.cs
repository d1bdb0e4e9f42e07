namespace Corvane.Client;

/// <summary>The privacy policy. After the page itself, its close callback hears whether the user agreed.</summary>
public sealed class UserPrivacy : GUIBase
{
    private Widget? btnBack => FindChildren("btnBack");

    private Widget? agree => FindChildren("agree");

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;

        // A patched layout without these buttons would trap the user on this page.
        if (btnBack is not { } back || agree is not { } yes)
        {
            GUIManager.Destroy(nameof(PrivacyGuide));
            DestroySelf();
            return;
        }

        back.Clicked.Set(() => Leave(agreed: false));
        yes.Clicked.Set(() => Leave(agreed: true));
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
