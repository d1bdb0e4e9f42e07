using static Corvane.Client.AwardTipsPop;

namespace Corvane.Client;

/// <summary>The new user's guide steps, which the server remembers.</summary>
internal static class Guides
{
    /// <summary>Tells whether the step is still due; says nothing after a failure, or once the view has been destroyed.</summary>
    public static void Ask(GUIBase view, GuideType step, Callback<bool> isDue) =>
        GameManager.Instance.AskIsPassGuide((int)step, view.WhileOpen<int>(state => isDue(state != GameManager.GuidePassed)));

    public static void Pass(GuideType step) => GameManager.Instance.SetPassGuide((int)step);
}
