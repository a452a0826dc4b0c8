/*
 * Registers the target panels with the scene's UI manager, then puts the drone, rabbit and
 * item-generation managers on new objects of their own and hands them over through the scene
 * param.
 */
namespace Towerward.Content.Targets;

/// <summary>The road's targets: the drones, the microwaves, the spawner that sends them, and their panels.</summary>
public static class TargetsBuilder
{
    public static void Build(MainSceneParam param)
    {
        // Without a live UIManager only the panels are skipped; the three managers below are still
        // made.
        if (param.UIManager.Alive()) AddPanels(param.UIManager, TargetPanels.Templates());
        param.DroneManager = new GameObject("DroneManager").AddComponent(new DroneManager
        {
            DroneTemplate = TargetTemplates.Drone,
            DroneGoldTemplate = TargetTemplates.DroneGold,
        });
        param.RabbitManager = new GameObject("RabbitManager").AddComponent(new RabbitManager
        {
            RabbitTemplates = TargetTemplates.Rabbits,
            RabbitGoldTemplates = TargetTemplates.RabbitsGold,
        });
        param.MoveItemGenManager = new GameObject("MoveItemGenManager").AddComponent<MoveItemGenManager>();
    }

    static void AddPanels(UIManager ui, List<PanelTemplate> templates)
    {
        foreach (var t in templates)
        {
            ui.Templates.Add(t);
            // On a repeated UIType the dictionary keeps the first template and logs the second,
            // though the list above already holds both.
            if (!ui.DicTemplates.TryAdd(t.UIType, t)) Log.Error($"UIManager: two templates for {t.UIType}.");
        }
    }
}
