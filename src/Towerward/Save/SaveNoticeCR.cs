namespace Towerward.Save;

/// <summary>
/// Tells the player, once, that the save could not be opened and play goes on without saving: in the hint's place
/// on the road, for a few seconds of real time (a pause or slow motion never keeps it up longer). The log says
/// why; the store tries the files again at every save point.
/// </summary>
public sealed class SaveNoticeCR : Component
{
    public static string Line1 => Tr.Get("save.notice_cannot_open");
    public static string Line2 => Tr.Get("save.notice_going_on");
    public static string[] Texts => [Line1, Line2];

    /// <summary>How long the notice stays, in real seconds.</summary>
    public const float ShowSeconds = 5f;

    public GameObject? Notice;
    float left;

    protected internal override void Start()
    {
        Notice?.SetActive(false);
    }

    protected internal override void Update()
    {
        if (left > 0f)
        {
            left -= Time.UnscaledDeltaTime;
            if (left <= 0f) Notice?.SetActive(false);
            return;
        }
        if (!PlayerPrefs.TakeBlockedNotice()) return;
        left = ShowSeconds;
        Notice?.SetActive(true);
    }
}
