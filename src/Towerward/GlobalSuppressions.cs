using System.Diagnostics.CodeAnalysis;

// The game's designed names keep their spelling even where the house's naming rules would have it otherwise
// (leading underscores, a lower-case public field, a capital private one, a capital parameter). Each is listed
// by name; a new name that breaks the rules without being one of these is an error.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~P:Towerward.Combo.ComboInfoActive._ComboInfoData")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~P:Towerward.Fight.AxeManChargeAttackCR._Charging")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Items.FalledItemPickUpAnimator._Hit")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Items.FeverTimeCR._Pause")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Items.ItemGetManager.itemTypes")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Items.TouchDetectorCR._BadItemDisable")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Road.FFManager._AllowFF")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Save.DataCR._GameInfo")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Save.DataCR._FixedInfo")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Save.DataCR._ListUnlockItems")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~M:Towerward.Save.DataCR.SaveGameInfo(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~M:Towerward.Save.DataCR.SaveFixedInfo(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Character.OpeningEventCR._Tut_ItemPickCount")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.SetCanvasBounds.canvas")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.SetCanvasBounds.panel")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UIAutoClose_ChangeValueBase.TextChangeValue")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UILineRendererCR.LastPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UILineRendererCR.LastMyPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UILineRendererCR.LastCameraPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UIObjectChaser.MinCanvas")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.UI.UIObjectChaser.MaxCanvas")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Ads.AdServiceCR.ResultAction")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.Ads.ButtonADCallManager._AllowShowButtonADCall")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "designed name", Scope = "member", Target = "~F:Towerward.GameOver.PanelGameOverCR.OnDissapearEvent")]
