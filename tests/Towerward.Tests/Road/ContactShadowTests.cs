/*
 * Checks that a contact shadow keeps to the road's height while its scale tells how high the body
 * is. The first test lifts a child body by hand on a bare scene and runs the game after each move
 * before reading the shadow; the second looks at the walking girl in the real road scene.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class ContactShadowTests
{
    [Fact]
    public void The_shadow_stays_on_the_road_and_shrinks_while_the_body_is_in_the_air()
    {
        using var game = RoadTestScene.Start();
        var figure = new GameObject("Figure");
        figure.Transform.Position = new Vector3(0.3f, -0.9f, 0f);
        var body = new GameObject("Body", figure.Transform).Transform;
        var shadow = ContactShadows.Add(figure.Transform, 30, body);
        game.Run();
        Assert.Equal(1f, shadow.Shadow!.Transform.LocalScale.X, 3);

        // Only the child is lifted, so the figure's own height of -0.9 still marks the road. Half
        // of FadeHeight must give a scale strictly between MinScale and 1.
        body.LocalPosition = new Vector3(0f, shadow.FadeHeight / 2f, 0f);
        game.Run();
        var half = shadow.Shadow.Transform.LocalScale.X;
        Assert.InRange(half, shadow.MinScale + 0.01f, 0.99f);
        Assert.Equal(-0.9f, shadow.Shadow.Transform.Position.Y, 4);

        // A lift of 5 must bottom out at MinScale, not shrink towards zero.
        body.LocalPosition = new Vector3(0f, 5f, 0f);
        game.Run();
        Assert.Equal(shadow.MinScale, shadow.Shadow.Transform.LocalScale.X, 3);
        body.LocalPosition = Vector3.Zero;
        game.Run();
        Assert.Equal(1f, shadow.Shadow.Transform.LocalScale.X, 3);
        // Under the figure, never over it.
        Assert.Equal("Ground", shadow.Shadow.SortingLayerName);
    }

    [Fact]
    public void The_girl_on_the_road_casts_a_shadow_at_her_feet()
    {
        using var g = MainSceneGame.Start();
        g.Run();
        var girl = MainSceneGame.Param.Charactor!;
        var shadow = girl.GameObject.GetComponent<ContactShadowCR>();
        Assert.NotNull(shadow);
        Assert.True(shadow!.Shadow!.GameObject.ActiveInHierarchy);
        Assert.InRange(shadow.Shadow.Transform.Position.Y - girl.Transform.Position.Y, 0f, 0.02f);
    }
}
