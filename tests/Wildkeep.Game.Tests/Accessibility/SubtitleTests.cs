using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Accessibility;

/// <summary>
/// The captions of the meaningful sounds: which events raise them, the side they come from as the camera
/// looks, how long they stay, that one kind is not repeated too often, and the switch that turns them off.
/// </summary>
public class SubtitleTests
{
    [Theory]
    [InlineData(0, 1, 0, 5, SubtitleDirection.Ahead)]
    [InlineData(0, 1, 5, 0, SubtitleDirection.Right)]
    [InlineData(0, 1, -5, 0, SubtitleDirection.Left)]
    [InlineData(0, 1, 0, -5, SubtitleDirection.Behind)]
    [InlineData(0, 1, 4, 5, SubtitleDirection.Ahead)]   // within 45° of the view
    [InlineData(0, 1, 5, 4, SubtitleDirection.Right)]
    [InlineData(1, 0, 0, -5, SubtitleDirection.Right)]  // looking along +x, -z is on the right
    [InlineData(1, 0, 0, 5, SubtitleDirection.Left)]
    [InlineData(-1, 0, 5, 0, SubtitleDirection.Behind)]
    [InlineData(0, 1, 0, 0, SubtitleDirection.None)]    // at the listener: from nowhere in particular
    public void A_sound_is_placed_ahead_behind_left_or_right_of_the_view(float fx, float fz, float sx, float sz, SubtitleDirection expected) =>
        Assert.Equal(expected, Subtitles.DirectionOf(new Vector3(0, 1.7f, 0), new Vector3(fx, -0.5f, fz), new Vector3(sx, 9f, sz)));

    static Wall BuiltWall(PlayerScene s, Vector3 at)
    {
        var wall = s.world.Spawn(Buildables.HorizontalWall.name, at, Quaternion.Identity).GetComponent<Wall>()!;
        wall.setIsBuild();
        wall.enableIneerTrigger();
        return wall;
    }

    static Transform Camera(PlayerScene s) => s.world.rendering.mainCamera!.transform;

    [Fact]
    public void A_beaten_wall_is_captioned_once_with_its_side_and_again_only_after_its_repeat_time()
    {
        using var s = new PlayerScene();
        var subtitles = Subtitles.Of(s.world);
        subtitles.Clear(); // the scene starts at night, with its caption
        var right = Vector3.Normalize(Camera(s).right with { Y = 0 });
        var wall = BuiltWall(s, PlayerScene.Spawn + right * 6);
        for (int i = 0; i < 5; i++) { wall.takeDamage(2); s.fx.Frames(3); }

        var shown = Assert.Single(subtitles.current);
        Assert.Equal((SubtitleKind.WallHit, SubtitleDirection.Right), (shown.kind, shown.direction));
        Assert.Equal("[Wall hit]  → right", SubtitleHud.Text(shown));
        // The HUD's caption area shows it.
        var area = s.world.scenes.Find(CaptionHud.AreaName)!.GetComponent<SubtitleHud>()!;
        Assert.Equal("[Wall hit]  → right", area.lines[^1].text);
        Assert.True(area.lines[^1].gameObject.activeInHierarchy);
        Assert.False(area.lines[0].gameObject.activeInHierarchy);

        s.fx.Seconds(Subtitles.ShowSeconds);
        Assert.Empty(subtitles.current);
        wall.takeDamage(2);
        Assert.Empty(subtitles.current); // still within the wall's repeat time
        s.fx.Seconds(Subtitles.RepeatSeconds(SubtitleKind.WallHit) - Subtitles.ShowSeconds);
        wall.takeDamage(2);
        Assert.Equal(SubtitleKind.WallHit, Assert.Single(subtitles.current).kind);
    }

    [Fact]
    public void The_artifact_under_attack_and_a_wall_hit_are_two_captions_and_the_switch_hides_and_stops_both()
    {
        using var s = new PlayerScene();
        var subtitles = Subtitles.Of(s.world);
        subtitles.Clear(); // the scene starts at night, with its caption
        var behind = -Vector3.Normalize(Camera(s).forward with { Y = 0 });
        var artifact = BuiltWall(s, PlayerScene.Spawn + behind * 8);
        artifact.gameObject.name = AreaNames.BaseArtifact;
        var wall = BuiltWall(s, PlayerScene.Spawn - behind * 8);
        artifact.takeDamage(1);
        wall.takeDamage(1);
        Assert.Equal([(SubtitleKind.ArtifactAttacked, SubtitleDirection.Behind), (SubtitleKind.WallHit, SubtitleDirection.Ahead)],
            subtitles.current.Select(c => (c.kind, c.direction)));

        var settings = DesktopSettings.Of(s.world);
        settings.subtitles = false;
        s.fx.Frames(1);
        Assert.Empty(subtitles.current);
        Assert.False(s.world.scenes.Find(CaptionHud.AreaName + "/Caption2")?.activeSelf ?? false);
        s.fx.Seconds(Subtitles.RepeatSeconds(SubtitleKind.WallHit));
        Assert.False(subtitles.Raise(SubtitleKind.WallHit));
        wall.takeDamage(1);
        Assert.Empty(subtitles.current);
        settings.subtitles = true;
        wall.takeDamage(1);
        Assert.Single(subtitles.current);
    }

    [Fact]
    public void A_creature_is_heard_when_its_voice_plays_within_earshot_again_after_its_repeat_time_and_the_oldest_of_four_captions_gives_way()
    {
        using var s = new PlayerScene();
        var subtitles = Subtitles.Of(s.world);
        subtitles.Clear(); // the scene starts at night, with its caption
        var left = -Vector3.Normalize(Camera(s).right with { Y = 0 });
        var zombie = s.world.Spawn(Creatures.Zombie.name, PlayerScene.Spawn + left * 30, Quaternion.Identity);
        var voice = zombie.GetComponent<CreatureVoice>()!;
        s.fx.Frames(3);
        // Far off, its call sounds but is out of earshot.
        Assert.True(voice.Say());
        Assert.Equal(1, s.Count(Creatures.Zombie.voice));
        Assert.Empty(subtitles.current);

        // Near, silent, it is not heard: the caption comes from the sound, not from the distance.
        zombie.GetComponent<WanderingAI>()!.shouldAttackPlayer = false;
        zombie.transform.position = PlayerScene.Spawn + left * 6;
        s.fx.Frames(3);
        Assert.Empty(subtitles.current);
        // Turning on the player, it growls and is captioned from its side.
        zombie.GetComponent<WanderingAI>()!.shouldAttackPlayer = true;
        s.fx.Frames(2);
        Assert.Equal(2, s.Count(Creatures.Zombie.voice));
        var heard = Assert.Single(subtitles.current);
        Assert.Equal((SubtitleKind.CreatureNear, SubtitleDirection.Left), (heard.kind, heard.direction));
        Assert.Equal("[Growl] A creature is near  ← left", SubtitleHud.Text(heard));

        // Another sound within its repeat time gives no second caption; one after it does.
        s.fx.Seconds(Subtitles.ShowSeconds);
        Assert.Empty(subtitles.current);
        Assert.True(voice.Say());
        Assert.Empty(subtitles.current);
        s.fx.Seconds(Subtitles.RepeatSeconds(SubtitleKind.CreatureNear) - Subtitles.ShowSeconds);
        voice.Say();
        Assert.Equal(SubtitleKind.CreatureNear, Assert.Single(subtitles.current).kind);
        subtitles.Clear();

        // At most three lines: a fourth caption pushes the oldest out.
        subtitles.Raise(SubtitleKind.Nightfall);
        subtitles.Raise(SubtitleKind.WarHorn);
        subtitles.Raise(SubtitleKind.WallHit);
        subtitles.Raise(SubtitleKind.ArtifactAttacked);
        Assert.Equal([SubtitleKind.WarHorn, SubtitleKind.WallHit, SubtitleKind.ArtifactAttacked], subtitles.current.Select(c => c.kind));
        Assert.All(subtitles.current, c => Assert.Equal(SubtitleDirection.None, c.direction));
    }

    [Fact]
    public void At_home_the_war_horn_and_nightfall_are_captioned_in_the_chosen_language()
    {
        using var f = new GameFixture(startScene: "Main");
        f.Frames(2);
        WaveSpawner.countdown = 0.05f;
        f.Frames(6);
        Assert.Contains(Subtitles.Of(f.world).current, c => c.kind == SubtitleKind.WarHorn);

        f.Run("set ScriptWorld.mineTimeOfDay 1.02", "wait 0.2");
        var night = Subtitles.Of(f.world).current.Single(c => c.kind == SubtitleKind.Nightfall);
        Assert.Equal(SubtitleDirection.None, night.direction);
        Assert.Equal("[Night falls] Owls call", SubtitleHud.Text(night));
        var provider = TranslationProvider.instance!;
        provider.LoadLocalizedText(LanguageDocuments.checkLang("ru-RU"));
        provider.OnChangeLanguage();
        Assert.Equal("[Наступает ночь] Кричат совы", SubtitleHud.Text(night));
        Assert.Equal("[Удар по стене]  → справа", SubtitleHud.Text(new SubtitleCaption(SubtitleKind.WallHit, SubtitleDirection.Right, 0)));
    }
}
