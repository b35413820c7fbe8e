namespace Liveops;

/// <summary>Ids of the dialogues, hints and point items that live-ops events are known by in saves and on the backend.</summary>
public static class LiveopsConstants
{
    public const string DICE_POINT_ID = "ss_998";
    public const string EXPLORE_POINT_ID = "ss_997";
    public const string DIALOG_LIVEOPS_CRAFTING = "ds_liveops_crafting";
    public const string TUTORIAL_LIVEOPS_CRAFTING = "tt_liveops_crafting";
    public const string DIALOG_LIVEOPS_EXP = "ds_liveops_exp";
    public const string TUTORIAL_LIVEOPS_EXP = "tt_liveops_exp";
    public const string DIALOG_LIVEOPS_EXPLORE = "ds_liveops_explore";
    public const string TUTORIAL_LIVEOPS_EXPLORE = "tt_liveops_explore";
    public const string TUTORIAL_LIVEOPS_DICE = "tt_liveops_dice";
    public const string DIALOG_LIVEOPS_DICE = "ds_liveops_dice";
    public const string DIALOG_LIVEOPS_RANKING_EXP = "ds_liveops_ranking_exp";
    public const string TUTORIAL_LIVEOPS_RANKING_EXP = "tt_liveops_ranking_exp";
}
