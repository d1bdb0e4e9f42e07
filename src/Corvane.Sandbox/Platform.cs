/*
 * Builds the features around one shared World and has them register their paths in one Routes
 * table. Features that others depend on are made first: Wechat takes the account and session
 * objects, and the cards take the lottery and the same eggs that the egg endpoints serve. The
 * features kept as properties are for use from outside, as when SandboxServer binds a WeChat
 * identity.
 */
namespace Corvane.Sandbox;

/// <summary>Puts the features together and collects their endpoints.</summary>
internal sealed class Platform
{
    public Platform(World world)
    {
        Accounts = new Accounts(world);
        Sessions = new Sessions(world);
        Lottery = new Lottery(world);
        CashOut = new CashOut(world);
        Wechat = new Wechat(world, Accounts, Sessions);
        var eggs = new Eggs(world);
        var winners = new Winners(world);
        var cards = new Cards(world, Lottery, eggs);

        new AccountEndpoints(world, Accounts, Sessions).Map(Routes);
        new CardEndpoints(cards, eggs).Map(Routes);
        new EggEndpoints(world, eggs).Map(Routes);
        new LotteryEndpoints(world, Lottery).Map(Routes);
        new LeaderboardEndpoints(world, new Leaderboard(world)).Map(Routes);
        new TaskEndpoints(world, new Tasks(world)).Map(Routes);
        new FarmEndpoints(world, new Farm(world)).Map(Routes);
        new ChatEndpoints(world, new ChatRoom(world)).Map(Routes);
        new CashOutEndpoints(world, CashOut).Map(Routes);
        new FreeCoins(world).Map(Routes);
        new ServiceEndpoints(world).Map(Routes);
        new Updates(world).Map(Routes);
        AdEndpoints.Map(Routes);
        Wechat.Map(Routes);
        winners.Map(Routes);
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the Map calls there already have a table to
    /// fill.
    /// </summary>
    public Routes Routes { get; } = new();

    public Accounts Accounts { get; }

    public Sessions Sessions { get; }

    public Wechat Wechat { get; }

    public Lottery Lottery { get; }

    public CashOut CashOut { get; }
}
