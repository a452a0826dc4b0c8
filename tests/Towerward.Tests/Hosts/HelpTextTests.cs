/*
 * Checks that the command-line usage text contains each name in GameContent.SceneNames and the
 * keys F4 and F11.
 */
namespace Towerward.Tests.Hosts;

public class HelpTextTests
{
    [Fact]
    public void The_help_names_every_scene_and_the_road_preview_s_keys()
    {
        var help = CommandLine.Usage;
        foreach (var scene in GameContent.SceneNames) Assert.Contains(scene, help);
        Assert.Contains("F4", help);
        Assert.Contains("F11", help);
    }
}
