using Corvane.Desktop;

namespace Corvane.Tests;

public sealed class LinkHandlerTests
{
    // The window hands links to the system, which takes any of them without a word, also those it cannot open.
    [LinuxFact]
    public void A_kind_of_link_that_no_program_took_on_is_not_handed_over() =>
        Assert.False(LinkHandlers.Exist("x-corvane-unknown"));
}
