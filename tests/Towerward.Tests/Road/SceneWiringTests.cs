using System.Reflection;

namespace Towerward.Tests.Road;

/// <summary>Content wires every part of the road that is built: no real field of the scene's record stays empty.</summary>
public class SceneWiringTests
{
    [Fact]
    public void Every_built_part_of_the_road_is_in_its_record()
    {
        using var g = MainSceneGame.Start();
        var param = MainSceneGame.Param;
        var empty = typeof(MainSceneParam).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType != typeof(Component) && f.GetCustomAttribute<JoinsLaterAttribute>() == null)
            .Where(f => f.GetValue(param) == null)
            .Select(f => f.Name)
            .ToList();
        Assert.True(empty.Count == 0, "empty in MainSceneParam: " + string.Join(", ", empty));
    }
}
