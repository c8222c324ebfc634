namespace Corvane.Client.Tests.Script;

/// <summary>The sample's battle, played from its bundles on a hand-driven clock: it begins, its projectiles arrive, it ends with a winner, writes its fight log, shows its results and leaves nothing behind.</summary>
public class SampleBattleTests
{
    [Fact]
    public async Task The_sample_battle_plays_to_its_end_and_leaves_the_scene_as_it_found_it()
    {
        await using var setting = SampleSetting.Open();
        var (client, data) = (setting.Client, setting.Data);
        var game = SampleGame.Start(client);
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Home shown"));
        Util.CallMethod("UIManager", "Open", "Collection");
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: Collection shown"));
        var objects = client.Engine.ObjectCount;

        Util.CallMethod("UIManager", "Open", "Battle");
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "BattlePanel: the battle began"));
        var facade = FightGameObjectManager.GetInstance()!;
        foreach (var part in (FightRolePathType[])[FightRolePathType.Role, FightRolePathType.Hit, FightRolePathType.Head, FightRolePathType.Root])
            Assert.True(facade.GetFightRoleObj(1, part) is not null, $"{part}: {string.Join(" ", Paths(facade.GetModel(1)!.Transform))}");
        client.Frames(3000);
        var ended = client.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("BattlePanel: the battle ended", StringComparison.Ordinal)).ToList();
        Assert.Single(ended);
        // Every kind of projectile reached its target and the script heard of it.
        foreach (var kind in (string[])["line", "parabola", "chain", "trail", "cross", "steered"])
            Assert.Contains(client.Logged, entry => entry.Message.StartsWith("BattleSkills: turn", StringComparison.Ordinal) && entry.Message.Contains($"the {kind} projectile arrived"));
        var log = File.ReadAllLines(Path.Combine(data.Path, "fight_sample.txt"));
        Assert.True(log.Length > 6);
        Assert.StartsWith("turn 1: side 1 place 1 strikes side 2", log[0]);

        // Its results follow the end; from them the way back passes the battle by.
        client.FramesUntil(() => client.Logged.Any(entry => entry.Message == "UIManager: BattleResult shown"));
        Util.CallMethod("UIManager", "BackTo", "Collection");
        client.FramesUntil(() => client.Logged.Count(entry => entry.Message == "UIManager: Collection shown") == 2);
        client.Frames(5);
        Assert.Null(FightGameObjectManager.GetInstance());
        Assert.Equal(objects, client.Engine.ObjectCount);
        Assert.DoesNotContain(client.Errors, line => line != "调用GC");
        game.Close();
    }

    static IEnumerable<string> Paths(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child.Path;
            foreach (var below in Paths(child)) yield return below;
        }
    }
}
