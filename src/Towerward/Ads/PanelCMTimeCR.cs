namespace Towerward.Ads;

/// <summary>The commercial-time banner: the call before the commercial, then the thanks or the failure as it goes.</summary>
public sealed class PanelCMTimeCR : UIBase
{
    public enum StatusType
    {
        Ready = 0,
        Success = 1,
        Failed = 2,
    }

    public const string ParamStatus = "Status";

    /// <summary>The thanks when commercials are switched off: the reward came without one.</summary>
    public static string String_CMTimeSuccess_ADOff => Tr.Get("ads.thanks_without_commercial");

    public Text? TextMain;

    StatusType status;
    public StatusType CurrentStatus => status;

    public StatusType Status
    {
        set
        {
            status = value;
            Animator?.SetInteger(ParamStatus, (int)value);
            if (TextMain != null) TextMain.Value = TextFor(value, DataCR.Instance.ADOff, DataCR.Instance.ADCount);
        }
    }

    /// <summary>The banner's words: the thanks grow with the number of commercials watched.</summary>
    public static string TextFor(StatusType status, bool adOff, int adCount) => status switch
    {
        StatusType.Ready => Constants.String_CMTimeStart,
        StatusType.Failed => Constants.String_CMTimeFailed,
        _ when adOff => String_CMTimeSuccess_ADOff,
        _ => ThanksFor(adCount),
    };

    static string ThanksFor(int adCount)
    {
        var text = adCount switch
        {
            <= 1 => Constants.String_CMTimeSuccess_01,
            2 => Constants.String_CMTimeSuccess_02,
            3 => Constants.String_CMTimeSuccess_03,
            4 => Constants.String_CMTimeSuccess_04,
            5 => Constants.String_CMTimeSuccess_05,
            6 => Constants.String_CMTimeSuccess_06,
            _ => Constants.String_CMTimeSuccess_07,
        };
        return text.Replace("[count]", adCount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void OnReady() => Status = StatusType.Ready;

    public void OnADStart()
    {
        var cm = Param?.CMTimeManager;
        if (cm.Alive()) cm.ShowAD();
    }
}
