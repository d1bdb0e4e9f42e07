/*
 * Checks what surrounds a fight: the changes between home, fight and login, the room data in
 * SceneManager, the merging of player lists and the property bags held by VxObjectManager. The
 * first two tests drive a whole game and wait for scenes and screens, since a change is not
 * complete when the call returns. The others work on the data objects directly and need at most a
 * bench.
 */
namespace Corvane.Tests;

public sealed class RoomTests
{
    [Fact]
    public void The_fight_state_enters_the_game_scene_and_leaves_it_for_a_home_that_still_works()
    {
        using var game = Game.AtHome();
        // This bag is left over from before the fight; entering the fight has to clear it.
        VxObjectManager.Instance.CreateClientVxObject(1, null);

        var fight = (FightWorldState)GameStateManager.ChangeState(StateEnum.FIGHT, [])!;
        game.Until(() => SceneManager.LastSceneName == "GameScene");
        Assert.NotNull(App.Scenes.Find("Room"));
        Assert.Empty(VxObjectManager.clientObjects);

        var room = new EnterRoomData();
        GameEventManager.RaiseEvent(GameEventTypes.EnterRoomMsg, room);
        Assert.Same(room, SceneManager.roomData.enterRoomData);
        // A payload of the wrong type clears the room instead of leaving the previous one in
        // place.
        GameEventManager.RaiseEvent(GameEventTypes.EnterRoomMsg, "no room");
        Assert.Null(SceneManager.roomData.enterRoomData);

        var battlefield = fight.fightObj = new SceneObject("fight");
        GameStateManager.ChangeState(StateEnum.WORLD, []);
        // The fight state has been left, so this message must find no listener that would store
        // the room again.
        GameEventManager.RaiseEvent(GameEventTypes.EnterRoomMsg, room);
        Assert.True(battlefield.IsDestroyed);
        Assert.Null(SceneManager.roomData.enterRoomData);
        game.UntilHome();
        game.Tap(nameof(HomeLayer), "wanfa");
        game.Screenshot("home-after-fight", after: 1);

        SceneManager.ChangeLoginScene();
        game.Until(() => App.Scenes.ActiveName == "loginscene");
    }

    [Fact]
    public void A_logout_by_a_script_ends_on_a_new_home_screen()
    {
        using var game = Game.AtHome();
        var old = game.View(nameof(HomeLayer));

        GameEventManager.RaiseEvent(GameEventTypes.EVENT_USER_LOGOUT);

        // The old screen has to close first, otherwise the wait for home could be satisfied by the
        // screen that is about to go.
        game.Until(() => !old.IsOpen);
        game.UntilHome();
        game.Tap(nameof(HomeLayer), "wanfa");
    }

    [Fact]
    public void Players_are_completed_from_the_parallel_lists_as_far_as_these_reach()
    {
        var room = Json.Read<EnterRoomData>("""
            {"playerid": 8, "_roomPlayers": [{"id": 7, "place": 1}, {"id": 8, "place": 3}],
             "_playerExtras": [{"isNoble": 1, "skinid": 20}, {"skinid": 21}], "_playerFights": [{"shots": 5, "score": 60}]}
            """)!;

        // Entries are matched by position, not by id. Player 8 is second, so it takes skin 21 from
        // the second extra, gets 0 for the missing isNoble, and keeps null for shots and score
        // because there is just one fight entry. Its place, 3, becomes playerPlace.
        room.parseReceive();

        Assert.Equal((byte)3, room.playerPlace);
        Assert.Equal(
            [((byte)1, (short)20, 5, 60), ((byte)0, (short)21, null, null)],
            room._roomPlayers.Select(player => (player.isNobe, player.skinId, player.shots, player.score)));
    }

    [Fact]
    public void A_bag_reports_every_plain_value_and_only_new_objects()
    {
        var bag = new VxObject(1);
        var changes = new List<(object?, object)>();
        bag.RegisterPropertyChange((_, _, old, value) => changes.Add((old, value)));
        (string, object?)[] writes = [("hp", 5), ("hp", 5), ("hp", null), ("name", "鱼"), ("name", "鱼")];

        foreach (var (key, value) in writes)
        {
            bag.SetProperty(key, value);
        }

        // The first hp reports 0 as its old value, and the repeated 5 is reported again because it
        // is a plain value. Writing null to hp is not reported, and the repeated name is skipped
        // as unchanged.
        Assert.Equal([(0, 5), (5, 5), (null, "鱼")], changes);
        // The null write left hp at 5. The fallback 7 is returned for an absent key and also for
        // name, whose text does not match the requested number.
        Assert.Equal((5, 7, 7), (bag.GetProperty("hp", 7), bag.GetProperty("name", 7), bag.GetProperty("absent", 7)));
    }

    [Fact]
    public void A_second_bag_of_an_id_replaces_the_first()
    {
        using var bench = new Bench();
        var bags = VxObjectManager.Instance;

        bags.CreateClientVxObject(1, new fishes { id = 10 });
        bags.CreateClientVxObject(1, new fishes { id = 11 });
        bags.CreateClientVxObject(2, null);

        // Fish 10 went with the replaced bag. Bag 2 has no fish, and it must not be found under
        // the id 0 either.
        Assert.Equal([false, true, false], new[] { 10, 11, 0 }.Select(bags.FindObjectByFishID));
    }
}
