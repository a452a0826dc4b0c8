
namespace Towerward.Tests.Road;

/// <summary>An empty scene to build road pieces in, one fresh game per test.</summary>
static class RoadTestScene
{
    public const string Name = "road-test";

    public static HeadlessGame Start()
    {
        GameContent.ExtraScenes[Name] = () => { };
        return new HeadlessGame(Name);
    }
}
