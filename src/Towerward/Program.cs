namespace Towerward;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--save-soak") return Towerward.Save.SaveSoak.Run(args[1..]);
        return 0;
    }
}
