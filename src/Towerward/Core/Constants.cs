using System.Globalization;

namespace Towerward.Core;

/// <summary>
/// Tuning values, formulas and texts shared by the whole game. The numbers and texts are class-wide;
/// the formulas read the per-instance unlock table and are reached through <see cref="Instance"/>.
/// The object lives for the whole process, across scene changes.
/// </summary>
public sealed partial class Constants : Component
{
    public const int AXEMAN_APPEAR_VALUE = 2100;
    public const int PanelINCOMMING_VALUE = 500;
    public const int MAX_LEVEL = 30;
    public const int MAX_DISTANCE = 20000;
    public const int DISTANCE_SHOW_INTERVAL = 500;
    public const float MAX_HP = 100.0f;
    public const int MAX_SHIELD = 3;
    public const float HP_CUT_PER_FRAME = 0.2f;
    public const int MAX_ITEM_EXP = 10;
    public const float MAX_ITEM_Event = 10.0f;
    public const float MAX_ITEM_HP = 10.0f;
    public const float Rabbit_Min_X = -2.37f;
    public const float Rabbit_Max_X = 2.37f;
    public const int ITEM_GEN_COUNT = 5;
    public const int ITEM_GEN_FEVER_COUNT = 20;
    public const float COMBO_SUPPORT_TIME = 120.0f;
    public const float AnimationTime_GotoPos01 = 0.5f;
    public const float AnimationTime_GotoPos02 = 0.25f;
    public const float AnimationTime_Wait_0102 = 0.01f;
    public const float AnimationTime_GotoFallingPos = 0.5f;

    static Constants? instance;

    static Constants() => GameLoop.RegisterStaticReset(() => instance = null);

    /// <summary>
    /// Event points needed for the next discovery, by the number of kinds already found.
    /// A new run knows one kind, so play starts at 15.
    /// </summary>
    public readonly List<int> UnlockEventValue = BuildUnlockEventValue();

    static List<int> BuildUnlockEventValue()
    {
        var list = new List<int>(19) { 0, 15, 50, 80 };
        for (var i = 0; i < 14; i++) list.Add(100);
        list.Add(200);
        return list;
    }

    /// <summary>The one tuning holder; made (again) when there is none alive.</summary>
    public static Constants Instance
    {
        get
        {
            if (instance.Alive()) return instance;
            var go = new GameObject("Constants");
            instance = go.AddComponent<Constants>();
            GameObject.DontDestroyOnLoad(go);
            return instance;
        }
    }

    /// <summary>Seconds to reload the gun: 1.5 at level 0 falling to 0.5 at the top level.</summary>
    public float ReloadSpeed(int level) => Math.Clamp(1f - level / (float)MAX_LEVEL + 0.5f, 0.5f, 1.5f);

    /// <summary>Cartridges per magazine: 8 plus one for every two and a half levels, at most 20.</summary>
    public int MagazineSize(int level) => Math.Clamp((int)(level / (float)MAX_LEVEL * 12f) + 8, 8, 20);

    /// <summary>Event points for the next discovery; 0 when every kind in the table has been found.</summary>
    public float EventValue(int unlockItemCount)
    {
        // A negative count cannot come from the save data; treat it like "nothing left" rather than fail.
        if (unlockItemCount < 0 || unlockItemCount >= UnlockEventValue.Count) return 0f;
        return UnlockEventValue[unlockItemCount];
    }

    /// <summary>EXP needed to rise from <paramref name="level"/> to the next level.</summary>
    public int LevelUpExp(int level) => 5 * level + 30;

    /// <summary>Gains are shown with their sign: +0, +5, -3.</summary>
    public static string GetSignedString(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value >= 0 ? "+" + text : text;
    }

    /// <summary>Whole-number form of a float gain with its sign.</summary>
    public static string GetSignedString(float value)
    {
        var text = value.ToString("F0", CultureInfo.InvariantCulture);
        return value >= 0f ? "+" + text : text;
    }

    /// <summary>Smoothstep; not clamped, callers keep t in 0..1.</summary>
    public static float Ease(float t) => t * t * (3f - 2f * t);

    public static float EaseInCubic(float t) => t * t * t;

    public static float EaseInQuad(float t) => t * t;

    /// <summary>
    /// A world point as seen on a canvas rectangle: projected to the screen through the main camera, then into the
    /// rectangle's local coordinates. Without a canvas the answer is the origin.
    /// </summary>
    public static Microsoft.Xna.Framework.Vector2 WorldToLocalPosition(Microsoft.Xna.Framework.Vector2 targetLocalPosition, RectTransform? canvas)
    {
        if (!canvas.Alive()) return Microsoft.Xna.Framework.Vector2.Zero;
        return RectTransformUtility.WorldToLocalPoint(new Microsoft.Xna.Framework.Vector3(targetLocalPosition, 0f), canvas!, Camera.Main);
    }
}
