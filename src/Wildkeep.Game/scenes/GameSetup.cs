using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Everything a world needs to run the game: models, scene builders, templates and platform services.</summary>
public static class GameSetup
{
    public const string Version = "0.1";

    /// <summary>Scene names the program can start in.</summary>
    public static readonly string[] sceneNames =
        { "MainMenu", "Settings", "ChangeLanguage", "CharacterSelect", "WorldMap", "MultiplayerLobby",
          "Main", "LevelSand", "LevelSnow", "LevelSwamp", "LevelRocky", "LevelCityOne" };

    static bool modelsRegistered;

    public static void Install(World world)
    {
        RegisterModels();
        ControlInput.Install(world);
        var s = world.scenes;
        s.Register(MainMenuScene.Name, MainMenuScene.Build);
        s.Register("MenuScreen", MainMenuScene.Build);
        s.Register("Settings", FrontEndScenes.Settings);
        s.Register("ChangeLanguage", FrontEndScenes.ChangeLanguage);
        s.Register("CharacterSelect", FrontEndScenes.CharacterSelect);
        s.Register(LobbyScene.Name, LobbyScene.Build);
        PickUps.Register(world);
        WorldTemplates.Register(world);
        PlayerTemplate.Register(world);
        BuildableTemplates.Register(world);
        MachineTemplates.Register(world);
        CreatureTemplates.Register(world);
        CombatTemplates.Register(world);
        FoodTemplates.Register(world);
        FishingTemplates.Register(world);
        world.scenes.Register(WorldMapScene.Name, WorldMapScene.Build);
        AreaScenes.Register(world);
        ProvingGroundsScene.Register(world);
        if (world.services.Get<IGamesService>() == null) world.services.Set<IGamesService>(new LocalGamesService());
        // The gold's cloud is a file of its own in the data folder on the desktop, always within reach.
        if (world.services.Get<ICloudSaveService>() == null) world.services.Set<ICloudSaveService>(new LocalCloudSave());
        if (world.services.Get<INetworkReachability>() == null) world.services.Set<INetworkReachability>(new LocalNetworkReachability());
        // Rewarded videos play on the game's own video panel; links open nothing unless the program installed the browser.
        if (world.services.Get<IAdvertisementService>() == null) world.services.Set<IAdvertisementService>(new LocalAdvertisementService());
        if (world.services.Get<ILinkOpener>() == null) world.services.Set<ILinkOpener>(new LinkLog());
    }

    /// <summary>The scenes of the front end; every other scene is a playing area.</summary>
    public static readonly string[] frontEndScenes = sceneNames[..6];

    /// <summary>
    /// Starting straight in a playing area (the --scene option) takes the records the world map would:
    /// the display settings from the settings file, then the survival record as the current one.
    /// </summary>
    public static void PrepareStartIn(string scene)
    {
        if (frontEndScenes.Contains(scene)) return;
        var settings = MainMenu.LoadSettingsRecord();
        MainMenu.enableVegetation = settings.vegetation;
        MainMenu.enableExtraTerrainQuality = settings.enableExtraTerrainQuality;
        MainMenu.isFemale = settings.isFemaleCharacter;
        MainMenu.enableCameraRotation = settings.enableCameraRotation;
        MainMenu.isCreative = 0;
        TravelRecords.loadGame();
    }

    public static void RegisterModels()
    {
        if (modelsRegistered) return;
        modelsRegistered = true;
        CharacterArt.Register();
        WorldArt.Register();
        BuildArt.Register();
        HouseArt.Register();
        CreatureArt.Register();
        CombatArt.Register();
        FoodArt.Register();
    }

    /// <summary>Every class-wide value of the game back to its value at process start (tests call this between cases).</summary>
    public static void ResetStatics()
    {
        Game.current = null;
        SaveLoad.ResetStatics();
        MainMenu.ResetStatics();
        Inventory.ResetCounters();
        TranslationProvider.ResetStatics();
        NotificationController.ResetStatics();
        LocalizationManager.ResetStatics();
        PlayerStats.ResetStatics();
        EnergyBackgroundGain.ResetStatics();
        PlayerControllerManager.ResetStatics();
        SwordHit.ResetStatics();
        DayNightController.ResetStatics();
        FoodWaterSystem.ResetStatics();
        InteractMenu.ResetStatics();
        BuildManager.ResetStatics();
        CloudData.ResetStatics();
        CloudSaveController.ResetStatics();
        DeveloperMode.ResetStatics();
        CoopSession.ResetStatics();
        MulitplayerGameManager.ResetStatics();
        WanderingAIMultiplayer.ResetStatics();
        CoopStats.ResetStatics();
        NetworkRole.ResetStatics();
        WaveSpawner.ResetStatics();
        ProvingGrounds.ResetStatics();
        TeleportToProvingGrounds.ResetStatics();
        FishingLakeController.ResetStatics();
        QuestController.ResetStatics();
    }
}
