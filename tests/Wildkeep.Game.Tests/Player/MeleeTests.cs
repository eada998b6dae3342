/*
 * Measures what an attack does to harvestables standing in front of the player, and how weapons
 * are chosen. Target returns a builder that PlayerScene runs before it adds the player; the test
 * then attacks with Tap or the raw button and reads treeHealth and the sound history. Targets
 * start at 100 and a hit takes 25, so the remaining health tells how many hits landed. The last
 * two tests follow the weapon button and its panel.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

public class MeleeTests
{
    /// <summary>A harvestable standing <paramref name="ahead"/> units in front of the spawn (the player faces +Z).</summary>
    static Action<Scene, Terrain> Target(string name, string tag, float ahead = 1.5f, float side = 0f) => (scene, terrain) =>
    {
        var go = scene.Create(name);
        go.tag = tag;
        // The height is sampled from the terrain because the ground slopes along X, so a target
        // moved to the side stands higher or lower than the spawn.
        var at = PlayerScene.Spawn + new Vector3(side, 0, ahead);
        at.Y = terrain.SampleHeight(at);
        go.transform.position = at;
        // The capsule is centred at 1.5 with height 3, so it reaches from the ground to 3 units
        // up. With ahead at 1.5 and radius 0.4, its near side is 1.1 units from the spawn.
        go.Add(new CapsuleCollider { center = new Vector3(0, 1.5f, 0), radius = 0.4f, height = 3f });
        go.Add(new HarvestableObject { treeHealth = 100 });
    };

    static HarvestableObject Harvestable(PlayerScene s, string name) => s.world.scenes.Find(name)!.GetComponent<HarvestableObject>()!;

    [Fact]
    public void Standing_next_to_a_tree_does_not_chop_it()
    {
        using var s = new PlayerScene(Target("Tree_1", "Untagged"));
        // Moves the player just enough to leave the idle state; standing or walking within reach
        // must not count as a swing.
        s.Hold("Vertical", 0.01f, 0.2f); // a nudge: the walk state
        s.fx.Seconds(1f);
        Assert.Equal(100, Harvestable(s, "Tree_1").treeHealth);
    }

    [Fact]
    public void Each_axe_swing_chops_a_tree_once_with_the_chop_sound()
    {
        using var s = new PlayerScene(Target("Tree_1", "Untagged"));
        s.Tap();
        Assert.Equal(75, Harvestable(s, "Tree_1").treeHealth);
        Assert.Equal(1, s.Count("chop"));
        s.Tap();
        Assert.Equal(50, Harvestable(s, "Tree_1").treeHealth);
    }

    [Fact]
    public void One_axe_swing_touching_two_trees_chops_only_one()
    {
        // The trees stand 1 unit apart with radii of 0.4, which leaves 0.2 between them, so both
        // are within one swing without overlapping.
        using var s = new PlayerScene((scene, t) => { Target("Tree_1", "Untagged", 1.5f, -0.5f)(scene, t); Target("Tree_2", "Untagged", 1.5f, 0.5f)(scene, t); });
        s.Tap();
        // The sum leaves open which tree is hit: 100 + 75 is one hit, while 150 would mean that
        // both were chopped.
        Assert.Equal(175, Harvestable(s, "Tree_1").treeHealth + Harvestable(s, "Tree_2").treeHealth);
    }

    [Theory]
    [InlineData("Tree_1", "Untagged", "selectPickAxe", "Equip an axe first.")]
    [InlineData("Rock_1", "stone", "selectAxe", "Equip a pickaxe first.")]
    public void The_wrong_tool_is_refused_with_a_toast(string name, string tag, string tool, string toast)
    {
        using var s = new PlayerScene(Target(name, tag));
        s.fx.Run("click selectItem 0.3", "click " + tool);
        s.Tap();
        Assert.Equal(100, Harvestable(s, name).treeHealth);
        Assert.True(NotificationController.Instance!.IsShowing(toast), NotificationController.Instance.notificationText.text);
    }

    [Fact]
    public void The_pickaxe_mines_a_rock_with_the_mining_swing()
    {
        using var s = new PlayerScene(Target("Rock_1", "stone"));
        s.holder.selectPickAxe();
        // Gives the game a few frames with the pickaxe in hand before isMetal is read.
        s.fx.Frames(3);
        Assert.True(PlayerControllerManager.isMetal);
        // Presses the button by hand because Tap waits until the swing is over, and the Mine state
        // could no longer be seen.
        s.world.input.SetButton("Attack", true);
        s.fx.Frames(2);
        s.world.input.SetButton("Attack", false);
        Assert.Equal(PlayerAnimation.Mine, s.anim.GetCurrentStateName());
        s.fx.Seconds(0.6f);
        Assert.Equal(75, Harvestable(s, "Rock_1").treeHealth);
        Assert.Equal(1, s.Count("mine"));
    }

    [Fact]
    public void A_felled_tree_takes_no_more_hits_and_makes_no_sound()
    {
        using var s = new PlayerScene(Target("Tree_1", "Untagged"));
        // Health stays at 100, so only the flag can stop the hit, not an exhausted tree.
        Harvestable(s, "Tree_1").notInteractable = true;
        s.Tap();
        Assert.Equal(100, Harvestable(s, "Tree_1").treeHealth);
        Assert.Equal(0, s.Count("chop"));
    }

    [Fact]
    public void Selecting_a_weapon_shows_its_pair_and_hides_the_panel()
    {
        using var s = new PlayerScene();
        // The panel offers owned weapons alone, so without this entry there would be no
        // selectSword1 button to click.
        s.holder.owned.Add(nameof(BoltFire.selectSword1)); // as if picked up
        s.fx.Run("click selectItem 0.3");
        Assert.True(s.holder.weaponSelectUI!.activeSelf);
        s.fx.Run("click selectSword1");
        Assert.True(s.holder.sword1!.activeSelf && s.holder.sword11!.activeSelf);
        Assert.False(s.holder.AxeShown());
        Assert.False(s.holder.weaponSelectUI.activeSelf);
        Assert.False(s.holder.axeSelected || s.holder.pickaxeSelected || s.holder.crossbowSelected);
    }

    [Fact]
    public void A_tap_on_the_weapon_button_takes_the_last_weapon_again_and_a_long_press_offers_only_what_the_player_has()
    {
        using var s = new PlayerScene();
        s.fx.Run("click selectItem 0.3");
        Assert.True(s.holder.weaponSelectUI!.activeSelf);
        // Find returns null here for a button that is not on offer, which is how the test reads
        // the panel's contents.
        Assert.Null(s.world.scenes.Find("selectSword1")); // no sword picked up yet
        s.fx.Run("click selectPickAxe");
        // Choosing through the method counts as much as a click on the panel: the tap below must
        // bring the axe, not the pickaxe clicked before it.
        s.holder.selectAxe(); // the revive, say, puts the axe in hand
        s.fx.Run("click selectItem");
        Assert.False(s.holder.weaponSelectUI.activeSelf, "a tap does not open the panel");
        Assert.True(s.holder.AxeShown(), "the axe is the last weapon chosen");
        // Taking the sword also makes it owned, as the panel shows later, and the pickaxe chosen
        // right after it becomes the weapon the next tap takes.
        s.holder.selectSword2(); // a sword picked up
        s.holder.selectPickAxe();
        s.fx.Run("click selectItem");
        Assert.True(s.holder.PickAxeShown());
        s.fx.Run("click selectItem 0.3");
        Assert.NotNull(s.world.scenes.Find("selectSword2"));
        Assert.Null(s.world.scenes.Find("selectSword1"));
        s.fx.Run("click selectSword2");
        Assert.True(s.holder.sword2!.activeSelf);
        Assert.Equal("sword", s.world.scenes.Find("Canvas/selectItem/Icon")!.GetComponent<UIImage>()!.sprite);
    }
}
