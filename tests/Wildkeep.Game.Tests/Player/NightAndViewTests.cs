/*
 * Covers two aids to visibility, both in a PlayerScene. The torch is switched by its button and
 * its light compared before and after a walk. The crown test plants two real oaks, one in the
 * camera's line of sight and one aside, and reads the alpha of their renderers.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

/// <summary>What keeps the player in sight: the torch at night, and tree crowns that fade when they stand in the way.</summary>
public sealed class NightAndViewTests
{
    [Fact]
    public void The_torch_button_takes_out_a_warm_light_that_moves_with_the_player_and_puts_it_away()
    {
        using var s = new PlayerScene();
        var torch = s.pc.torch!;
        Assert.False(torch.activeInHierarchy);
        s.fx.Run("click takeOutTorch");
        Assert.True(torch.activeInHierarchy);
        var light = torch.GetComponentInChildren<Light>()!;
        Assert.Equal(LightType.Point, light.type);
        Assert.True(light.color.r > light.color.b, "a warm light");
        var before = light.transform.position;
        s.Hold("Vertical", 1f, 1f);
        // One second at walking speed covers about 5 units, so a light left behind would fail this
        // clearly.
        Assert.True(Vector3.Distance(before, light.transform.position) > 2f, "the light went along");
        s.fx.Run("click takeOutTorch");
        Assert.False(torch.activeInHierarchy);
    }

    [Fact]
    public void A_crown_between_the_camera_and_the_player_fades_and_comes_back_while_others_stay()
    {
        // Filled in by the props callback, which runs while the PlayerScene constructor loads the
        // scene, so both are set once it returns.
        HarvestableObject? between = null, aside = null;
        using var s = new PlayerScene(props: (scene, terrain) =>
        {
            var env = scene.Create(AreaNames.Enviroment).transform;
            // The camera looks from behind, along +Z, so an oak 4 units behind the spawn stands
            // between it and the player; the other is 12 units to the side.
            between = AreaKit.Harvestable(scene, env, terrain, Harvestables.Oak, "Tree_Oak_000", PlayerScene.Spawn + new Vector3(0, 0, -4), 0, 1, Rgba.white);
            aside = AreaKit.Harvestable(scene, env, terrain, Harvestables.Oak, "Tree_Oak_001", PlayerScene.Spawn + new Vector3(12, 0, 0), 0, 1, Rgba.white);
        });
        s.fx.Seconds(0.5f);
        Assert.True(between!.GetComponent<MeshRenderer>()!.color.a < 0.5f, "the crown in the way is see-through");
        Assert.Equal(1f, aside!.GetComponent<MeshRenderer>()!.color.a);
        // Two seconds take the player about 10 units sideways, and the wait that follows gives the
        // crown time to become opaque again.
        s.Hold("Horizontal", 1f, 2f); // step out of its shadow
        s.fx.Seconds(0.5f);
        Assert.Equal(1f, between.GetComponent<MeshRenderer>()!.color.a);
    }
}
