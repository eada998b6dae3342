namespace Wildkeep;

/// <summary>
/// The static label texts: one class-wide text per looked-up language key, which every screen and
/// message reads directly. Null until a language document has been loaded; a key missing from the
/// loaded document leaves its text empty, so readers fall back to their own default.
/// </summary>
public partial class TranslationProvider
{
    public static string? baitnothingcaughtlabel;
    public static string? boltfirenoammolabel;
    public static string? bombplacemanagernobombslabel;
    public static string? commonalreadypurchasedlabel;
    public static string? commonbacklabel;
    public static string? commonbuygoldlabel;
    public static string? commonbuylabel;
    public static string? commonchangelanguagelabel;
    public static string? commonconnecttointernetfirstlable;
    public static string? commondontshowlabel;
    public static string? commonfoodlabel;
    public static string? commongamesavedlabel;
    public static string? commongobackmainlabel;
    public static string? commongoldlabel;
    public static string? commongoldnotenoughtlabel;
    public static string? commonleftlabel;
    public static string? commonlevellabel;
    public static string? commonloadinglabel;
    public static string? commonlowonlabel;
    public static string? commonmenulabel;
    public static string? commonnextwavelabel;
    public static string? commonNO;
    public static string? commonnolabel;
    public static string? commonnotenoughresourceslabel;
    public static string? commonnotenoughtlabel;
    public static string? commonorlabel;
    public static string? commonrestartlabel;
    public static string? commonsavedeletelabel;
    public static string? commonsavelabel;
    public static string? commonspecialitemlabel;
    public static string? commontipslabel;
    public static string? commontobuildthatlabel;
    public static string? commonwatchavideolabel;
    public static string? commonwaterlabel;
    public static string? commonYES;
    public static string? commonyeslabel;
    public static string? commonyouhaveboughtlabel;
    public static string? commonyouhavenolabel;
    public static string? commonyouhavepickeduplabel;
    public static string? consumablesexplosivebombdescriptionlabel;
    public static string? consumablesexplosivebomblabel;
    public static string? consumablesmanageralreadyfullhplabel;
    public static string? consumablesmanagernobandageslabel;
    public static string? consumablesmanagernospeedpotionlabel;
    public static string? craftingarmorbuilddescriptionlabel;
    public static string? craftinglegschestbuildlabel;
    public static string? craftingcrossbowpartbuildlabel;
    public static string? craftingheadarmorbuildlabel;
    public static string? craftinglegsarmorbuildlabel;
    public static string? craftingrifelpartbuildlabel;
    public static string? craftingriflebodybuildlabel;
    public static string? craftingshotgunbodybuildlabel;
    public static string? craftingshotgunpartbuildlabel;
    public static string? daynightcontrollernightnotificationlabel;
    public static string? deathscreenrevivewith30label;
    public static string? deathscreenvideorevivelabel;
    public static string? deathscreenyoudiedlabel;
    public static string? fishinglakecontrollerlabel;
    public static string? fishingminigamecontrollercaughtfishlabel;
    public static string? fishingminigamecontrollercaughtnothinglabel;
    public static string? gameoveroverlabel;
    public static string? harvestableobjectnoleaveslabel;
    public static string? interactaddlabel;
    public static string? interactcooklabel;
    public static string? interactcraftlabel;
    public static string? interacteatlabel;
    public static string? interactharvestlabel;
    public static string? interactmenucharcoalgotlabel;
    public static string? interactmenuitemnotrepairablelabel;
    public static string? interactmenulightfirefirstlabel;
    public static string? interactmenuyoucraftedlabel;
    public static string? interactquarrylabel;
    public static string? interactrawresourcelabel;
    public static string? interacttakelabel;
    public static string? interacttakealllabel;
    public static string? interactupgradelabel;
    public static string? interactwoodgatheringmachinelabel;
    public static string? inventoryalchemybuilddescriptionlabel;
    public static string? inventoryalchemybuildlabel;
    public static string? inventoryaloeveralabel;
    public static string? inventoryanvilbuilddescriptionlabel;
    public static string? inventoryanvilbuildlabel;
    public static string? inventorybananabuildlabel;
    public static string? inventorybandagelabel;
    public static string? inventorybarrelbuildlabel;
    public static string? inventorybedbuilddescriptionlabel;
    public static string? inventorybedbuildlabel;
    public static string? inventorybedsidedrawerbuildlabel;
    public static string? inventorybenchbuildlabel;
    public static string? inventoryberrieslabel;
    public static string? inventoryboltlabel;
    public static string? inventorybookshelfbuildlabel;
    public static string? inventoryboxbuildlabel;
    public static string? inventoryboxusplantbuildlabel;
    public static string? inventorycampfirebuilddescriptionlabel;
    public static string? inventorycampfirebuildlabel;
    public static string? inventorycharcoallabel;
    public static string? inventoryclosetbuildlabel;
    public static string? inventorycrystalllabel;
    public static string? inventorydecorativebuilddescriptionlabel;
    public static string? inventorydecorativebuybuilddescriptionlabel;
    public static string? inventorydeskbuilddescriptionlabel;
    public static string? inventorydeskbuildlabel;
    public static string? inventorydoghousebuildlabel;
    public static string? inventoryelkheadbuildlabel;
    public static string? inventoryengineeringtablebuilddescriptionlabel;
    public static string? inventoryengineeringtablebuildlabel;
    public static string? inventoryfeatherlabel;
    public static string? inventoryfencebuildlabel;
    public static string? inventoryfloorbuilddescriptionlabel;
    public static string? inventoryfloorbuildlabel;
    public static string? inventoryfuellabel;
    public static string? inventoryfueldrillbuilddescriptionlabel;
    public static string? inventoryfueldrillbuildlabel;
    public static string? inventorygearlabel;
    public static string? inventorygunpowderlabel;
    public static string? inventoryhaybuildlabel;
    public static string? inventoryhorizontalwallbuilddescriptionlabel;
    public static string? inventoryhorizontalwallbuildlabel;
    public static string? inventoryironlabel;
    public static string? inventoryironbarlabel;
    public static string? inventorylampbuildlabel;
    public static string? inventorylargeloglabel;
    public static string? inventoryleaflabel;
    public static string? inventorymaximuslabel;
    public static string? inventorymeatlabel;
    public static string? inventorymeatrackbuilddescriptionlabel;
    public static string? inventorymeatrackbuildlabel;
    public static string? inventorymetalsheetlabel;
    public static string? inventorynailslabel;
    public static string? inventoryplanklabel;
    public static string? inventoryportalbuilddescriptionlabel;
    public static string? inventoryportalbuildlabel;
    public static string? inventorypostboxbuildlabel;
    public static string? inventoryrawfuellabel;
    public static string? inventoryrefinerybuilddescriptionlabel;
    public static string? inventoryrefinerybuildlabel;
    public static string? inventoryrifleammolabel;
    public static string? inventoryseedlabel;
    public static string? inventoryskytrapbuilddescriptionlabel;
    public static string? inventoryskytrapbuildlabel;
    public static string? inventorysmelterbuilddescriptionlabel;
    public static string? inventorysmelterbuildlabel;
    public static string? inventorysofabuildlabel;
    public static string? inventorysoilbuilddescriptionlabel;
    public static string? inventorysoilbuildlabel;
    public static string? inventoryspeedpotionlabel;
    public static string? inventoryspikesbuilddescriptionlabel;
    public static string? inventoryspikesbuildlabel;
    public static string? inventorystairsbuilddescriptionlabel;
    public static string? inventorystairsbuildlabel;
    public static string? inventorystickslabel;
    public static string? inventorystonelabel;
    public static string? inventorysulfurlabel;
    public static string? inventorysummonpetlabel;
    public static string? inventorysummonslabel;
    public static string? inventorytablebuildlabel;
    public static string? inventorytowerbuilddescriptionlabel;
    public static string? inventorytowerbuildlabel;
    public static string? inventoryverticalwallbuilddescriptionlabel;
    public static string? inventoryverticalwallbuildlabel;
    public static string? inventorywellbuilddescriptionlabel;
    public static string? inventorywellbuildlabel;
    public static string? inventorywoodlabel;
    public static string? inventorywoodchiplabel;
    public static string? inventorywormlabel;
    public static string? levelunlockeditemunlockedatlabel;
    public static string? mainMenuStartCharSelect;
    public static string? mainMenuStartAreYouSureDeleteDialog;
    public static string? mainMenuStartDeleteSave;
    public static string? mainMenuStartCreative;
    public static string? mainMenuStartMultiplayerCoop;
    public static string? mainMenuStartSurvival;
    public static string? meatrackcontrollermeatrackfulllabel;
    public static string? meatrackcontrollernomeatlabel;
    public static string? meatrackcontrollernoteatablelabel;
    public static string? multiplayerlobbyhostlabel;
    public static string? multiplayerlobbyjoinlabel;
    public static string? multiplayerlobbylocalnetworklabel;
    public static string? multiplayerlobbyplayerhostslabel;
    public static string? multiplayerlobbyplayerjoinslabel;
    public static string? multiplayerlobbysearchforgamelabel;
    public static string? multiplayerlobbystatuslabel;
    public static string? multiplayerlobbytiponelabel;
    public static string? multiplayerlobbytiptwolabel;
    public static string? nodetobuildobstructedlabel;
    public static string? playeraiminstructionlabel;
    public static string? playergainfoodwaterlabel;
    public static string? seedplantinghasseedlabel;
    public static string? seedplantingnoseedslabel;
    public static string? seedplantingnotgrownlabel;
    public static string? seedplantingseedplantedlabel;
    public static string? settingsqualityantialiasinglabel;
    public static string? settingsqualityenablecamerarotationlabel;
    public static string? settingsqualityextraterrainqualitylabel;
    public static string? settingsqualityfantasticlabel;
    public static string? settingsqualityfastestlabel;
    public static string? settingsqualitygoodlabel;
    public static string? settingsqualitytitle;
    public static string? settingsqualityvegetationlabel;
    public static string? swordhitequipaxefirstlabel;
    public static string? swordhitequippickaxefirstlabel;
    public static string? tutorialbuildbedlabel;
    public static string? tutorialbuildcraftlabel;
    public static string? tutorialexplorelabel;
    public static string? tutorialmenutabslabel;
    public static string? tutorialmoreinfolabel;
    public static string? tutorialpickuplabel;
    public static string? tutorialprotectartifactlabel;
    public static string? tutorialtaptreelabel;
    public static string? tutorialtiponelabel;
    public static string? tutorialtiptwolabel;
    public static string? tutorialtitlelabel;
    public static string? tutorialwellfoodlabel;
    public static string? wallalreadyfullhplabel;
    public static string? wallupgradeoneresourceslabel;
    public static string? wallupgradethreeresourceslabel;
    public static string? wallupgradetworesourceslabel;

    /// <summary>
    /// Every static label text with the key that fills it (218 texts over 216 keys: "common.yes.label"
    /// and "common.no.label" each fill two). Filling the labels walks this table, so a text and its key
    /// are written down in exactly one place.
    /// </summary>
    internal static readonly (string key, Action<string?> set)[] labelFields =
    [
        ("bait.nothing.caught.label", v => baitnothingcaughtlabel = v),
        ("bolt.fire.no.ammo.label", v => boltfirenoammolabel = v),
        ("bomb.place.manager.no.bombs.label", v => bombplacemanagernobombslabel = v),
        ("common.already.purchased.label", v => commonalreadypurchasedlabel = v),
        ("common.back.label", v => commonbacklabel = v),
        ("common.buy.gold.label", v => commonbuygoldlabel = v),
        ("common.buy.label", v => commonbuylabel = v),
        ("common.change.language.label", v => commonchangelanguagelabel = v),
        ("common.connect.to.internet.first.lable", v => commonconnecttointernetfirstlable = v),
        ("common.dontshow.label", v => commondontshowlabel = v),
        ("common.food.label", v => commonfoodlabel = v),
        ("common.game.saved.label", v => commongamesavedlabel = v),
        ("common.gobackmain.label", v => commongobackmainlabel = v),
        ("common.gold.label", v => commongoldlabel = v),
        ("common.gold.not.enought.label", v => commongoldnotenoughtlabel = v),
        ("common.left.label", v => commonleftlabel = v),
        ("common.level.label", v => commonlevellabel = v),
        ("common.loading.label", v => commonloadinglabel = v),
        ("common.low.on.label", v => commonlowonlabel = v),
        ("common.menu.label", v => commonmenulabel = v),
        ("common.next.wave.label", v => commonnextwavelabel = v),
        ("common.no.label", v => commonNO = v),
        ("common.no.label", v => commonnolabel = v),
        ("common.not.enough.resources.label", v => commonnotenoughresourceslabel = v),
        ("common.not.enought.label", v => commonnotenoughtlabel = v),
        ("common.or.label", v => commonorlabel = v),
        ("common.restart.label", v => commonrestartlabel = v),
        ("common.save.delete.label", v => commonsavedeletelabel = v),
        ("common.save.label", v => commonsavelabel = v),
        ("common.special.item.label", v => commonspecialitemlabel = v),
        ("common.tips.label", v => commontipslabel = v),
        ("common.to.build.that.label", v => commontobuildthatlabel = v),
        ("common.watchavideo.label", v => commonwatchavideolabel = v),
        ("common.water.label", v => commonwaterlabel = v),
        ("common.yes.label", v => commonYES = v),
        ("common.yes.label", v => commonyeslabel = v),
        ("common.you.have.bought.label", v => commonyouhaveboughtlabel = v),
        ("common.you.have.no.label", v => commonyouhavenolabel = v),
        ("common.you.have.picked.up.label", v => commonyouhavepickeduplabel = v),
        ("consumables.explosivebomb.description.label", v => consumablesexplosivebombdescriptionlabel = v),
        ("consumables.explosivebomb.label", v => consumablesexplosivebomblabel = v),
        ("consumables.manager.already.full.hp.label", v => consumablesmanageralreadyfullhplabel = v),
        ("consumables.manager.no.bandages.label", v => consumablesmanagernobandageslabel = v),
        ("consumables.manager.no.speed.potion.label", v => consumablesmanagernospeedpotionlabel = v),
        ("crafting.armor.build.description.label", v => craftingarmorbuilddescriptionlabel = v),
        ("crafting.chestarmor.build.label", v => craftinglegschestbuildlabel = v),
        ("crafting.crossbowpart.build.label", v => craftingcrossbowpartbuildlabel = v),
        ("crafting.headarmor.build.label", v => craftingheadarmorbuildlabel = v),
        ("crafting.legsarmor.build.label", v => craftinglegsarmorbuildlabel = v),
        ("crafting.rifelpart.build.label", v => craftingrifelpartbuildlabel = v),
        ("crafting.riflebody.build.label", v => craftingriflebodybuildlabel = v),
        ("crafting.shotgunbody.build.label", v => craftingshotgunbodybuildlabel = v),
        ("crafting.shotgunpart.build.label", v => craftingshotgunpartbuildlabel = v),
        ("day.night.controller.night.notification.label", v => daynightcontrollernightnotificationlabel = v),
        ("deathscreen.revivewith30.label", v => deathscreenrevivewith30label = v),
        ("deathscreen.videorevive.label", v => deathscreenvideorevivelabel = v),
        ("deathscreen.youdied.label", v => deathscreenyoudiedlabel = v),
        ("fishing.lake.controller.label", v => fishinglakecontrollerlabel = v),
        ("fishing.minigame.controller.caught.fish.label", v => fishingminigamecontrollercaughtfishlabel = v),
        ("fishing.minigame.controller.caught.nothing.label", v => fishingminigamecontrollercaughtnothinglabel = v),
        ("gameover.over.label", v => gameoveroverlabel = v),
        ("harvestable.object.no.leaves.label", v => harvestableobjectnoleaveslabel = v),
        ("interact.add.label", v => interactaddlabel = v),
        ("interact.cook.label", v => interactcooklabel = v),
        ("interact.craft.label", v => interactcraftlabel = v),
        ("interact.eat.label", v => interacteatlabel = v),
        ("interact.harvest.label", v => interactharvestlabel = v),
        ("interact.menu.charcoal.got.label", v => interactmenucharcoalgotlabel = v),
        ("interact.menu.item.not.repairable.label", v => interactmenuitemnotrepairablelabel = v),
        ("interact.menu.light.fire.first.label", v => interactmenulightfirefirstlabel = v),
        ("interact.menu.you.crafted.label", v => interactmenuyoucraftedlabel = v),
        ("interact.quarry.label", v => interactquarrylabel = v),
        ("interact.rawresource.label", v => interactrawresourcelabel = v),
        ("interact.take.label", v => interacttakelabel = v),
        ("interact.takeall.label", v => interacttakealllabel = v),
        ("interact.upgrade.label", v => interactupgradelabel = v),
        ("interact.woodgatheringmachine.label", v => interactwoodgatheringmachinelabel = v),
        ("inventory.alchemy.build.description.label", v => inventoryalchemybuilddescriptionlabel = v),
        ("inventory.alchemy.build.label", v => inventoryalchemybuildlabel = v),
        ("inventory.aloevera.label", v => inventoryaloeveralabel = v),
        ("inventory.anvil.build.description.label", v => inventoryanvilbuilddescriptionlabel = v),
        ("inventory.anvil.build.label", v => inventoryanvilbuildlabel = v),
        ("inventory.banana.build.label", v => inventorybananabuildlabel = v),
        ("inventory.bandage.label", v => inventorybandagelabel = v),
        ("inventory.barrel.build.label", v => inventorybarrelbuildlabel = v),
        ("inventory.bed.build.description.label", v => inventorybedbuilddescriptionlabel = v),
        ("inventory.bed.build.label", v => inventorybedbuildlabel = v),
        ("inventory.bedsidedrawer.build.label", v => inventorybedsidedrawerbuildlabel = v),
        ("inventory.bench.build.label", v => inventorybenchbuildlabel = v),
        ("inventory.berries.label", v => inventoryberrieslabel = v),
        ("inventory.bolt.label", v => inventoryboltlabel = v),
        ("inventory.bookshelf.build.label", v => inventorybookshelfbuildlabel = v),
        ("inventory.box.build.label", v => inventoryboxbuildlabel = v),
        ("inventory.boxusplant.build.label", v => inventoryboxusplantbuildlabel = v),
        ("inventory.campfire.build.description.label", v => inventorycampfirebuilddescriptionlabel = v),
        ("inventory.campfire.build.label", v => inventorycampfirebuildlabel = v),
        ("inventory.charcoal.label", v => inventorycharcoallabel = v),
        ("inventory.closet.build.label", v => inventoryclosetbuildlabel = v),
        ("inventory.crystall.label", v => inventorycrystalllabel = v),
        ("inventory.decorative.build.description.label", v => inventorydecorativebuilddescriptionlabel = v),
        ("inventory.decorativebuy.build.description.label", v => inventorydecorativebuybuilddescriptionlabel = v),
        ("inventory.desk.build.description.label", v => inventorydeskbuilddescriptionlabel = v),
        ("inventory.desk.build.label", v => inventorydeskbuildlabel = v),
        ("inventory.doghouse.build.label", v => inventorydoghousebuildlabel = v),
        ("inventory.elkhead.build.label", v => inventoryelkheadbuildlabel = v),
        ("inventory.engineeringtable.build.description.label", v => inventoryengineeringtablebuilddescriptionlabel = v),
        ("inventory.engineeringtable.build.label", v => inventoryengineeringtablebuildlabel = v),
        ("inventory.feather.label", v => inventoryfeatherlabel = v),
        ("inventory.fence.build.label", v => inventoryfencebuildlabel = v),
        ("inventory.floor.build.description.label", v => inventoryfloorbuilddescriptionlabel = v),
        ("inventory.floor.build.label", v => inventoryfloorbuildlabel = v),
        ("inventory.fuel.label", v => inventoryfuellabel = v),
        ("inventory.fueldrill.build.description.label", v => inventoryfueldrillbuilddescriptionlabel = v),
        ("inventory.fueldrill.build.label", v => inventoryfueldrillbuildlabel = v),
        ("inventory.gear.label", v => inventorygearlabel = v),
        ("inventory.gunpowder.label", v => inventorygunpowderlabel = v),
        ("inventory.hay.build.label", v => inventoryhaybuildlabel = v),
        ("inventory.horizontalwall.build.description.label", v => inventoryhorizontalwallbuilddescriptionlabel = v),
        ("inventory.horizontalwall.build.label", v => inventoryhorizontalwallbuildlabel = v),
        ("inventory.iron.label", v => inventoryironlabel = v),
        ("inventory.ironbar.label", v => inventoryironbarlabel = v),
        ("inventory.lamp.build.label", v => inventorylampbuildlabel = v),
        ("inventory.largelog.label", v => inventorylargeloglabel = v),
        ("inventory.leaf.label", v => inventoryleaflabel = v),
        ("inventory.maximus.label", v => inventorymaximuslabel = v),
        ("inventory.meat.label", v => inventorymeatlabel = v),
        ("inventory.meatrack.build.description.label", v => inventorymeatrackbuilddescriptionlabel = v),
        ("inventory.meatrack.build.label", v => inventorymeatrackbuildlabel = v),
        ("inventory.metalsheet.label", v => inventorymetalsheetlabel = v),
        ("inventory.nails.label", v => inventorynailslabel = v),
        ("inventory.plank.label", v => inventoryplanklabel = v),
        ("inventory.portal.build.description.label", v => inventoryportalbuilddescriptionlabel = v),
        ("inventory.portal.build.label", v => inventoryportalbuildlabel = v),
        ("inventory.postbox.build.label", v => inventorypostboxbuildlabel = v),
        ("inventory.rawfuel.label", v => inventoryrawfuellabel = v),
        ("inventory.refinery.build.description.label", v => inventoryrefinerybuilddescriptionlabel = v),
        ("inventory.refinery.build.label", v => inventoryrefinerybuildlabel = v),
        ("inventory.rifleammo.label", v => inventoryrifleammolabel = v),
        ("inventory.seed.label", v => inventoryseedlabel = v),
        ("inventory.skytrap.build.description.label", v => inventoryskytrapbuilddescriptionlabel = v),
        ("inventory.skytrap.build.label", v => inventoryskytrapbuildlabel = v),
        ("inventory.smelter.build.description.label", v => inventorysmelterbuilddescriptionlabel = v),
        ("inventory.smelter.build.label", v => inventorysmelterbuildlabel = v),
        ("inventory.sofa.build.label", v => inventorysofabuildlabel = v),
        ("inventory.soil.build.description.label", v => inventorysoilbuilddescriptionlabel = v),
        ("inventory.soil.build.label", v => inventorysoilbuildlabel = v),
        ("inventory.speedpotion.label", v => inventoryspeedpotionlabel = v),
        ("inventory.spikes.build.description.label", v => inventoryspikesbuilddescriptionlabel = v),
        ("inventory.spikes.build.label", v => inventoryspikesbuildlabel = v),
        ("inventory.stairs.build.description.label", v => inventorystairsbuilddescriptionlabel = v),
        ("inventory.stairs.build.label", v => inventorystairsbuildlabel = v),
        ("inventory.sticks.label", v => inventorystickslabel = v),
        ("inventory.stone.label", v => inventorystonelabel = v),
        ("inventory.sulfur.label", v => inventorysulfurlabel = v),
        ("inventory.summon.pet.label", v => inventorysummonpetlabel = v),
        ("inventory.summons.label", v => inventorysummonslabel = v),
        ("inventory.table.build.label", v => inventorytablebuildlabel = v),
        ("inventory.tower.build.description.label", v => inventorytowerbuilddescriptionlabel = v),
        ("inventory.tower.build.label", v => inventorytowerbuildlabel = v),
        ("inventory.verticalwall.build.description.label", v => inventoryverticalwallbuilddescriptionlabel = v),
        ("inventory.verticalwall.build.label", v => inventoryverticalwallbuildlabel = v),
        ("inventory.well.build.description.label", v => inventorywellbuilddescriptionlabel = v),
        ("inventory.well.build.label", v => inventorywellbuildlabel = v),
        ("inventory.wood.label", v => inventorywoodlabel = v),
        ("inventory.woodchip.label", v => inventorywoodchiplabel = v),
        ("inventory.worm.label", v => inventorywormlabel = v),
        ("level.unlocked.item.unlocked.at.label", v => levelunlockeditemunlockedatlabel = v),
        ("main.menu.char.select.label", v => mainMenuStartCharSelect = v),
        ("main.menu.delete.files.dialog.label", v => mainMenuStartAreYouSureDeleteDialog = v),
        ("main.menu.delete.save.label", v => mainMenuStartDeleteSave = v),
        ("main.menu.play.creative.label", v => mainMenuStartCreative = v),
        ("main.menu.play.multiplayer.coop.label", v => mainMenuStartMultiplayerCoop = v),
        ("main.menu.play.survival.label", v => mainMenuStartSurvival = v),
        ("meat.rack.controller.meatrack.full.label", v => meatrackcontrollermeatrackfulllabel = v),
        ("meat.rack.controller.no.meat.label", v => meatrackcontrollernomeatlabel = v),
        ("meat.rack.controller.not.eatable.label", v => meatrackcontrollernoteatablelabel = v),
        ("multiplayer.lobby.host.label", v => multiplayerlobbyhostlabel = v),
        ("multiplayer.lobby.join.label", v => multiplayerlobbyjoinlabel = v),
        ("multiplayer.lobby.local.network.label", v => multiplayerlobbylocalnetworklabel = v),
        ("multiplayer.lobby.player.hosts.label", v => multiplayerlobbyplayerhostslabel = v),
        ("multiplayer.lobby.player.joins.label", v => multiplayerlobbyplayerjoinslabel = v),
        ("multiplayer.lobby.search.for.game.label", v => multiplayerlobbysearchforgamelabel = v),
        ("multiplayer.lobby.status.label", v => multiplayerlobbystatuslabel = v),
        ("multiplayer.lobby.tip.one.label", v => multiplayerlobbytiponelabel = v),
        ("multiplayer.lobby.tip.two.label", v => multiplayerlobbytiptwolabel = v),
        ("node.to.build.obstructed.label", v => nodetobuildobstructedlabel = v),
        ("player.aim.instruction.label", v => playeraiminstructionlabel = v),
        ("player.gain.food.water.label", v => playergainfoodwaterlabel = v),
        ("seed.planting.has.seed.label", v => seedplantinghasseedlabel = v),
        ("seed.planting.no.seeds.label", v => seedplantingnoseedslabel = v),
        ("seed.planting.not.grown.label", v => seedplantingnotgrownlabel = v),
        ("seed.planting.seed.planted.label", v => seedplantingseedplantedlabel = v),
        ("settings.quality.antialiasing.label", v => settingsqualityantialiasinglabel = v),
        ("settings.quality.enable.camera.rotation.label", v => settingsqualityenablecamerarotationlabel = v),
        ("settings.quality.extra.terrain.quality.label", v => settingsqualityextraterrainqualitylabel = v),
        ("settings.quality.fantastic.label", v => settingsqualityfantasticlabel = v),
        ("settings.quality.fastest.label", v => settingsqualityfastestlabel = v),
        ("settings.quality.good.label", v => settingsqualitygoodlabel = v),
        ("settings.quality.title", v => settingsqualitytitle = v),
        ("settings.quality.vegetation.label", v => settingsqualityvegetationlabel = v),
        ("sword.hit.equip.axe.first.label", v => swordhitequipaxefirstlabel = v),
        ("sword.hit.equip.pickaxe.first.label", v => swordhitequippickaxefirstlabel = v),
        ("tutorial.build.bed.label", v => tutorialbuildbedlabel = v),
        ("tutorial.build.craft.label", v => tutorialbuildcraftlabel = v),
        ("tutorial.explore.label", v => tutorialexplorelabel = v),
        ("tutorial.menu.tabs.label", v => tutorialmenutabslabel = v),
        ("tutorial.more.info.label", v => tutorialmoreinfolabel = v),
        ("tutorial.pickup.label", v => tutorialpickuplabel = v),
        ("tutorial.protect.artifact.label", v => tutorialprotectartifactlabel = v),
        ("tutorial.tap.tree.label", v => tutorialtaptreelabel = v),
        ("tutorial.tip.one.label", v => tutorialtiponelabel = v),
        ("tutorial.tip.two.label", v => tutorialtiptwolabel = v),
        ("tutorial.title.label", v => tutorialtitlelabel = v),
        ("tutorial.well.food.label", v => tutorialwellfoodlabel = v),
        ("wall.already.full.hp.label", v => wallalreadyfullhplabel = v),
        ("wall.upgrade.one.resources.label", v => wallupgradeoneresourceslabel = v),
        ("wall.upgrade.three.resources.label", v => wallupgradethreeresourceslabel = v),
        ("wall.upgrade.two.resources.label", v => wallupgradetworesourceslabel = v),
    ];

    /// <summary>All static label texts back to null, the state before the first load (tests call this between cases).</summary>
    public static void ResetLabels()
    {
        foreach (var (_, set) in labelFields) set(null);
    }
}
