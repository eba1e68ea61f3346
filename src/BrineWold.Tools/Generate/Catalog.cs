namespace BrineWold.Tools.Generate;

/// <summary>
/// What the generator always makes, whatever the story tables name today. Names that the
/// tables or item assets add on top are found by <see cref="ContentScan"/>.
/// </summary>
public static class Catalog
{
    public static readonly string[] Backgrounds =
    {
        "Marsh_Dusk", "Marsh_Fog", "Marsh_Night", "Village_Street", "Village_Street_Night", "Grandma_House",
        "Grandma_House_Night", "Salt_Warehouse", "Temple_Yard", "Temple_Yard_Night", "Clinic_Hall", "Brine_Pans_Night",
        "Pier_Fog", "Black", "MainMenu_Normal",
    };

    public static readonly string[] CGs =
    {
        "CG_Arrival", "CG_RedJacket", "CG_Funeral", "CG_Warehouse", "CG_Clinic", "CG_TempleNight", "CG_BrinePans", "CG_Ending",
    };

    /// <summary>Characters of the cast and their sprite variants, by layer.</summary>
    public static readonly (string Char, string[] Bodies, string[] Heads, string[] Expressions)[] Characters =
    {
        ("Lin", new[] { "Default", "BettyCloth", "YinCloth" }, new[] { "Default", "Bun", "LongHair" },
            new[] { "Default", "NotSmile", "Mask", "Smile", "Sad", "Surprised", "Afraid" }),
        ("Su", new[] { "Default" }, new[] { "Default" }, new[] { "Default", "Smile", "Stern", "Afraid" }),
        ("Chen", new[] { "Default" }, new[] { "Default" }, new[] { "Default", "Smile", "Nervous", "Angry" }),
        ("Qiao", new[] { "Default" }, new[] { "Default" }, new[] { "Default", "Smile", "Blank", "Cry" }),
        ("Wu", new[] { "Default" }, new[] { "Default" }, new[] { "Default", "Grave", "Surprised" }),
        ("Mei", new[] { "Default" }, new[] { "Default" }, new[] { "Default", "Smile", "Sad", "Afraid" }),
    };

    public static readonly string[] Props = { "Prop_Letter", "Prop_JadeRing", "Prop_JadeNecklace", "Prop_Photo", "Prop_Key", "Prop_RedJacket", "Prop_Lantern" };

    public static readonly string[] Items = { "Recipe", "Baby", "TrashRoomKey", "DrawerKey", "JadeNecklace", "JadeRing" };

    /// <summary>The nineteen collection pieces: small things the marsh gives back.</summary>
    public static readonly string[] Collection =
    {
        "SaltCrystal", "ReedWhistle", "RedButton", "TempleBell", "BrokenComb", "OldPhoto", "ClayDoll", "FishHook",
        "SpiralShell", "PaperCharm", "IncenseStick", "PaperLantern", "CopperCoin", "ChildShoe", "Hairpin",
        "FerryTicket", "MedicineBottle", "PaperKite", "HandMirror",
    };

    public static readonly string[] Effects = { "Rain", "Fog", "Cracks", "BloodSmear", "Flashlight", "Darkness", "SaltDust", "Handprints" };

    /// <summary>Sound effects under Sounds/sfx; the first three are the shell's button sounds.</summary>
    public static readonly string[] Sfx =
    {
        "backbutton", "Menu Click", "smashselect", "DoorCreak", "WaterDrip", "Heartbeat", "Thunder", "Footsteps", "ItemGet",
        "Knock", "TempleBell", "Wind", "GlassBreak", "Splash", "Whisper", "Locked", "Unlock",
    };

    public static readonly string[] Music = { "BGM_Marsh", "BGM_Fog", "BGM_Temple", "BGM_Memory" };
}
