/*
 * Keeps the game's translated texts in static fields and makes them reachable by language key. The
 * table labelFields ties a key to a setter and a getter for one field, and the methods below work
 * through that table instead of naming fields. Label builds a key-to-getter map from it on first
 * use, HasLabel asks the same map, and ResetLabels runs the setters with null. A new text
 * therefore needs both a field and a row in labelFields: without the row, Label returns null for
 * its key and ResetLabels leaves the field as it was.
 */
namespace Wildkeep;

/// <summary>
/// The static label texts: one class-wide text per looked-up language key, which every screen and
/// message reads directly. Null until a language document has been loaded; a key missing from the
/// loaded document leaves its text empty, so readers fall back to their own default.
/// </summary>
public partial class TranslationProvider
{
    /// <summary>
    /// The usual field name is the key with its dots left out, here "bait.nothing.caught.label".
    /// The row in labelFields decides, not the name, so look there before changing a key; names
    /// that differ by more than the dots are pointed out below.
    /// </summary>
    public static string? baitnothingcaughtlabel;
    /// <summary>
    /// The ammunition items have texts of their own, inventoryboltlabel and
    /// inventoryrifleammolabel, so renaming an item in a translation does not change this message.
    /// </summary>
    public static string? boltfirenoammolabel;
    /// <summary>
    /// Its key sits under "bomb.place.manager", apart from the messages about bandages and speed
    /// potions, which are under "consumables.manager".
    /// </summary>
    public static string? bombplacemanagernobombslabel;
    /// <summary>
    /// Buying is spread over several key groups: this text and the next few are under "common",
    /// others under "shop" and "clothing".
    /// </summary>
    public static string? commonalreadypurchasedlabel;
    /// <summary>
    /// The "back" action in the key bindings has a separate text, settingscontrolsactionback, so
    /// the two can be worded differently.
    /// </summary>
    public static string? commonbacklabel;
    /// <summary>
    /// The key "common.buy.gold.label" and the shorter "common.buy.label" are unrelated entries.
    /// Label matches whole keys, so a missing longer key does not fall back to the shorter one.
    /// </summary>
    public static string? commonbuygoldlabel;
    public static string? commonbuylabel;
    public static string? commonchangelanguagelabel;
    /// <summary>
    /// The key ends in "lable", like the field name. Matching is exact:
    /// Label("common.connect.to.internet.first.label") finds no entry and returns null.
    /// </summary>
    public static string? commonconnecttointernetfirstlable;
    /// <summary>
    /// "dontshow" is one segment of the key, so a language document needs "common.dontshow.label"
    /// with no dot inside the word.
    /// </summary>
    public static string? commondontshowlabel;
    public static string? commonfoodlabel;
    /// <summary>
    /// Key "common.game.save.failed.label". The success message next to it uses the segment
    /// "saved", not "save", so the two keys differ by more than their ending.
    /// </summary>
    public static string? commongamesavefailedlabel;
    public static string? commongamesavedlabel;
    /// <summary>
    /// Key "common.gobackmain.label". Two near neighbours have their own keys: commonmenulabel with
    /// "common.menu.label" and commonmainmenulabel with "common.main.menu.label".
    /// </summary>
    public static string? commongobackmainlabel;
    /// <summary>
    /// Gold and gold coins are separate texts; the coins are in shopgoldcoinslabel under the "shop"
    /// keys.
    /// </summary>
    public static string? commongoldlabel;
    /// <summary>
    /// The key contains "enought", as the field name does. The resources message,
    /// commonnotenoughresourceslabel, has "enough" in its key, so the spelling cannot be carried
    /// over from one to the other.
    /// </summary>
    public static string? commongoldnotenoughtlabel;
    /// <summary>
    /// The key does not tell which sense of "left" is meant. The direction used for subtitles is a
    /// separate text, subtitledirectionleftlabel, as are the move and turn actions in the
    /// "settings.controls.action" group.
    /// </summary>
    public static string? commonleftlabel;
    /// <summary>
    /// The message about items unlocked at a level does not build on this field in the table; it
    /// has a whole text of its own in levelunlockeditemunlockedatlabel.
    /// </summary>
    public static string? commonlevellabel;
    public static string? commonloadinglabel;
    public static string? commonlowonlabel;
    public static string? commonmenulabel;
    /// <summary>
    /// The announcement of a wave is a different text, wavecominglabel, under the key group "wave".
    /// </summary>
    public static string? commonnextwavelabel;
    /// <summary>
    /// Shares the key "common.no.label" with commonnolabel. This row comes first in labelFields, so
    /// Label("common.no.label") returns the value of this field.
    /// </summary>
    public static string? commonNO;
    /// <summary>
    /// Second field for "common.no.label". Filling by key gives it the same text as commonNO, so a
    /// language document cannot word the two differently.
    /// </summary>
    public static string? commonnolabel;
    /// <summary>
    /// Differs from commonnotenoughtlabel in both wording and spelling:
    /// "common.not.enough.resources.label" here, "common.not.enought.label" there.
    /// </summary>
    public static string? commonnotenoughresourceslabel;
    public static string? commonnotenoughtlabel;
    public static string? commonorlabel;
    /// <summary>
    /// The confirmation and the plain restart text are separate keys, and the shorter one is not a
    /// fallback for this one.
    /// </summary>
    public static string? commonrestartconfirmlabel;
    public static string? commonrestartlabel;
    /// <summary>
    /// Three texts report data that could not be read, each under its own key: this one,
    /// cloudsaveunreadablelabel and settingsfileunreadablelabel.
    /// </summary>
    public static string? commonsavecannotopenlabel;
    /// <summary>
    /// Easily confused with mainMenuStartDeleteSave: the key here is "common.save.delete.label",
    /// the menu's is "main.menu.delete.save.label", with the two words the other way round.
    /// </summary>
    public static string? commonsavedeletelabel;
    /// <summary>
    /// Not the same text as commongamesavedlabel, whose key is "common.game.saved.label".
    /// </summary>
    public static string? commonsavelabel;
    public static string? commonspecialitemlabel;
    /// <summary>
    /// The tips themselves are elsewhere, in the tutorial and multiplayer lobby groups, under keys
    /// containing "tip.one" and "tip.two".
    /// </summary>
    public static string? commontipslabel;
    public static string? commontobuildthatlabel;
    /// <summary>
    /// "watchavideo" is a single key segment. The video chest has its own watch text,
    /// videochestwatchlabel.
    /// </summary>
    public static string? commonwatchavideolabel;
    public static string? commonwaterlabel;
    /// <summary>
    /// Shares "common.yes.label" with commonyeslabel, in the same way as the two texts for "no".
    /// Label returns this one, because its row is the earlier of the two.
    /// </summary>
    public static string? commonYES;
    /// <summary>
    /// Reachable by name but not through Label, which gives commonYES for the shared key. After a
    /// reset both are null.
    /// </summary>
    public static string? commonyeslabel;
    /// <summary>
    /// The shop also has complete messages per purchase, such as shopboughtboltlabel, which do not
    /// depend on this text.
    /// </summary>
    public static string? commonyouhaveboughtlabel;
    /// <summary>
    /// Distinct from the specific messages for missing things, for example
    /// consumablesmanagernobandageslabel and seedplantingnoseedslabel.
    /// </summary>
    public static string? commonyouhavenolabel;
    public static string? commonyouhavepickeduplabel;
    /// <summary>
    /// The description and the name of the bomb are a pair: the name's key,
    /// "consumables.explosivebomb.label", is this key without the "description" segment.
    /// </summary>
    public static string? consumablesexplosivebombdescriptionlabel;
    public static string? consumablesexplosivebomblabel;
    /// <summary>
    /// Walls have a message of the same kind under another key, "wall.already.full.hp.label"; see
    /// wallalreadyfullhplabel.
    /// </summary>
    public static string? consumablesmanageralreadyfullhplabel;
    /// <summary>
    /// The item's own name is inventorybandagelabel, a singular segment in its key, while this key
    /// has "bandages".
    /// </summary>
    public static string? consumablesmanagernobandageslabel;
    public static string? consumablesmanagernospeedpotionlabel;
    /// <summary>
    /// The group has this one armour description beside four armour names. Three of the names are
    /// just below, for chest, head and legs; the fourth is craftingshoulderarmorbuildlabel, much
    /// further down.
    /// </summary>
    public static string? craftingarmorbuilddescriptionlabel;
    /// <summary>
    /// The field name misleads: this holds the text of "crafting.chestarmor.build.label", the chest
    /// armour. The text for the legs is craftinglegsarmorbuildlabel.
    /// </summary>
    public static string? craftinglegschestbuildlabel;
    /// <summary>
    /// The crossbow has a "part" key but no "body" key in this table, unlike the rifle and the
    /// shotgun.
    /// </summary>
    public static string? craftingcrossbowpartbuildlabel;
    public static string? craftingheadarmorbuildlabel;
    /// <summary>
    /// The real text for leg armour, from "crafting.legsarmor.build.label";
    /// craftinglegschestbuildlabel belongs to the chest piece.
    /// </summary>
    public static string? craftinglegsarmorbuildlabel;
    /// <summary>
    /// The key has "rifelpart", while its partner below has "riflebody".
    /// Label("crafting.riflepart.build.label") returns null, since no row carries that spelling.
    /// </summary>
    public static string? craftingrifelpartbuildlabel;
    public static string? craftingriflebodybuildlabel;
    /// <summary>
    /// Body and part are two separate texts here as for the rifle, and neither stands in for the
    /// other.
    /// </summary>
    public static string? craftingshotgunbodybuildlabel;
    public static string? craftingshotgunpartbuildlabel;
    /// <summary>
    /// The subtitle for the night has its own key, "subtitle.night.label", so this notification and
    /// subtitlenightlabel are translated separately.
    /// </summary>
    public static string? daynightcontrollernightnotificationlabel;
    /// <summary>
    /// The 30 is part of the key segment "revivewith30" as well as of the field name. Nothing in
    /// this class inserts or checks the number, so renaming means changing the field, its row and
    /// the language documents together.
    /// </summary>
    public static string? deathscreenrevivewith30label;
    /// <summary>
    /// "videorevive" is one segment of the key, without a dot between the two words.
    /// </summary>
    public static string? deathscreenvideorevivelabel;
    public static string? deathscreenyoudiedlabel;
    /// <summary>
    /// The key stops after "controller" and does not say what the text is about; the results of
    /// fishing are in the two fields below.
    /// </summary>
    public static string? fishinglakecontrollerlabel;
    /// <summary>
    /// These two results are under "fishing.minigame.controller". The hint and catch texts declared
    /// later are under "fishing.minigame" without "controller".
    /// </summary>
    public static string? fishingminigamecontrollercaughtfishlabel;
    /// <summary>
    /// A near twin of baitnothingcaughtlabel with the words reversed: "caught.nothing" in this key,
    /// "nothing.caught" in that one.
    /// </summary>
    public static string? fishingminigamecontrollercaughtnothinglabel;
    /// <summary>
    /// Key "gameover.over.label", with "gameover" written as one segment. The other text in this
    /// group is gameoverartifactfallenlabel.
    /// </summary>
    public static string? gameoveroverlabel;
    public static string? harvestableobjectnoleaveslabel;
    /// <summary>
    /// The "interact" texts are not all declared together. Further ones follow later among other
    /// groups: drink, place, build, wardrobe and plant. Look there before adding a text that may
    /// exist already.
    /// </summary>
    public static string? interactaddlabel;
    public static string? interactcooklabel;
    /// <summary>
    /// The message after crafting is a separate text, interactmenuyoucraftedlabel.
    /// </summary>
    public static string? interactcraftlabel;
    public static string? interacteatlabel;
    public static string? interactharvestlabel;
    /// <summary>
    /// The four keys beginning with "interact.menu" sit between "harvest" and "quarry" because this
    /// stretch is in alphabetical order. The first is for charcoal, whose item name is
    /// inventorycharcoallabel.
    /// </summary>
    public static string? interactmenucharcoalgotlabel;
    /// <summary>
    /// The field name joins five key words, "menu.item.not.repairable" after "interact"; use the
    /// table row to see where the dots go.
    /// </summary>
    public static string? interactmenuitemnotrepairablelabel;
    public static string? interactmenulightfirefirstlabel;
    public static string? interactmenuyoucraftedlabel;
    public static string? interactquarrylabel;
    /// <summary>
    /// "rawresource" is a single segment of the key.
    /// </summary>
    public static string? interactrawresourcelabel;
    /// <summary>
    /// "interact.take.label" and "interact.takeall.label" are neighbours, with "takeall" as one
    /// word. A missing "takeall" does not fall back to "take".
    /// </summary>
    public static string? interacttakelabel;
    public static string? interacttakealllabel;
    /// <summary>
    /// The costs of upgrading a wall are not here but in the three texts under "wall.upgrade".
    /// </summary>
    public static string? interactupgradelabel;
    /// <summary>
    /// The whole machine name is one segment, "woodgatheringmachine".
    /// </summary>
    public static string? interactwoodgatheringmachinelabel;
    /// <summary>
    /// Keys in the inventory group take several shapes. An item has "inventory.NAME.label", a thing
    /// to build has "inventory.NAME.build.label", and some of those also have
    /// "inventory.NAME.build.description.label", as here.
    /// </summary>
    public static string? inventoryalchemybuilddescriptionlabel;
    public static string? inventoryalchemybuildlabel;
    /// <summary>
    /// An item key without the "build" segment: "inventory.aloevera.label".
    /// </summary>
    public static string? inventoryaloeveralabel;
    /// <summary>
    /// The description and the name are filled independently, so a document can provide one and
    /// leave the other empty.
    /// </summary>
    public static string? inventoryanvilbuilddescriptionlabel;
    public static string? inventoryanvilbuildlabel;
    /// <summary>
    /// Carries the "build" segment, so it is found under "inventory.banana.build.label";
    /// Label("inventory.banana.label") returns null.
    /// </summary>
    public static string? inventorybananabuildlabel;
    /// <summary>
    /// Names the item; the message for having none is consumablesmanagernobandageslabel.
    /// </summary>
    public static string? inventorybandagelabel;
    /// <summary>
    /// The table has a name but no description key for the barrel. The same holds for other pieces
    /// such as the bench, the bookshelf and the closet.
    /// </summary>
    public static string? inventorybarrelbuildlabel;
    /// <summary>
    /// The bed also appears in the tutorial and in a quest, with whole texts of their own in
    /// tutorialbuildbedlabel and questbuildbedlabel. Renaming it in a translation means looking at
    /// those too.
    /// </summary>
    public static string? inventorybedbuilddescriptionlabel;
    public static string? inventorybedbuildlabel;
    /// <summary>
    /// "bedsidedrawer" is one segment; the key does not nest it under "bed".
    /// </summary>
    public static string? inventorybedsidedrawerbuildlabel;
    public static string? inventorybenchbuildlabel;
    public static string? inventoryberrieslabel;
    /// <summary>
    /// The shop's message for bought bolts is separate, in shopboughtboltlabel.
    /// </summary>
    public static string? inventoryboltlabel;
    /// <summary>
    /// Not to be mixed up with inventorybookstandbuildlabel, a different piece declared further
    /// down.
    /// </summary>
    public static string? inventorybookshelfbuildlabel;
    /// <summary>
    /// "inventory.box.build.label" and "inventory.boxusplant.build.label" differ in one segment and
    /// name two different entries.
    /// </summary>
    public static string? inventoryboxbuildlabel;
    public static string? inventoryboxusplantbuildlabel;
    /// <summary>
    /// Description and name for the campfire. The message about lighting a fire first is under
    /// "interact.menu", in interactmenulightfirefirstlabel.
    /// </summary>
    public static string? inventorycampfirebuilddescriptionlabel;
    public static string? inventorycampfirebuildlabel;
    /// <summary>
    /// Names the item, while interactmenucharcoalgotlabel is the message that goes with charcoal in
    /// the "interact.menu" group.
    /// </summary>
    public static string? inventorycharcoallabel;
    /// <summary>
    /// The closet and the wardrobe are different keys: interactwardrobelabel and the
    /// "clothing.wardrobe" texts do not read this field.
    /// </summary>
    public static string? inventoryclosetbuildlabel;
    /// <summary>
    /// The key is spelled "inventory.crystall.label", with a double l. The "npc.crystal" keys have
    /// a single l, so the two groups need different spellings.
    /// </summary>
    public static string? inventorycrystalllabel;
    /// <summary>
    /// A description without a name of its own: there is no "inventory.decorative.build.label" in
    /// the table.
    /// </summary>
    public static string? inventorydecorativebuilddescriptionlabel;
    /// <summary>
    /// A second description for decorative pieces, under
    /// "inventory.decorativebuy.build.description.label". Like the one above, it has no matching
    /// name key.
    /// </summary>
    public static string? inventorydecorativebuybuilddescriptionlabel;
    /// <summary>
    /// The desk has both a description and a name, unlike the plain table, which has a name only.
    /// </summary>
    public static string? inventorydeskbuilddescriptionlabel;
    public static string? inventorydeskbuildlabel;
    /// <summary>
    /// "doghouse" is one key segment; inventoryhousebuildlabel is a separate entry.
    /// </summary>
    public static string? inventorydoghousebuildlabel;
    public static string? inventoryelkheadbuildlabel;
    /// <summary>
    /// The engineering table's key is independent of "inventory.table.build.label", so the two
    /// names can be translated without regard to each other.
    /// </summary>
    public static string? inventoryengineeringtablebuilddescriptionlabel;
    public static string? inventoryengineeringtablebuildlabel;
    public static string? inventoryfeatherlabel;
    public static string? inventoryfencebuildlabel;
    /// <summary>
    /// A description and name pair for the floor; as with the other pairs here, the description is
    /// declared before the name because the order is alphabetical.
    /// </summary>
    public static string? inventoryfloorbuilddescriptionlabel;
    public static string? inventoryfloorbuildlabel;
    /// <summary>
    /// Three keys begin with or contain "fuel" and are easy to mix up: "fuel" here, "fueldrill"
    /// just below, and "rawfuel" in inventoryrawfuellabel.
    /// </summary>
    public static string? inventoryfuellabel;
    public static string? inventoryfueldrillbuilddescriptionlabel;
    public static string? inventoryfueldrillbuildlabel;
    public static string? inventorygearlabel;
    public static string? inventorygunpowderlabel;
    public static string? inventoryhaybuildlabel;
    /// <summary>
    /// Horizontal and vertical walls have separate descriptions and names, so a change to the
    /// wording of one has to be made in the other as well; see
    /// inventoryverticalwallbuilddescriptionlabel.
    /// </summary>
    public static string? inventoryhorizontalwallbuilddescriptionlabel;
    public static string? inventoryhorizontalwallbuildlabel;
    /// <summary>
    /// "inventory.iron.label" and "inventory.ironbar.label" are two items with separate texts.
    /// </summary>
    public static string? inventoryironlabel;
    public static string? inventoryironbarlabel;
    public static string? inventorylampbuildlabel;
    public static string? inventorylargeloglabel;
    public static string? inventoryleaflabel;
    public static string? inventorymaximuslabel;
    /// <summary>
    /// Names the item. The shop's purchase message is shopboughtmeatlabel, and the message for
    /// having no meat is meatrackcontrollernomeatlabel.
    /// </summary>
    public static string? inventorymeatlabel;
    /// <summary>
    /// Here "meatrack" is one segment. The rack's messages have keys beginning with
    /// "meat.rack.controller", so a search for one spelling misses the other group.
    /// </summary>
    public static string? inventorymeatrackbuilddescriptionlabel;
    public static string? inventorymeatrackbuildlabel;
    public static string? inventorymetalsheetlabel;
    /// <summary>
    /// The key has the plural "nails", as "sticks" and "berries" do, while "plank" and "seed" are
    /// singular.
    /// </summary>
    public static string? inventorynailslabel;
    /// <summary>
    /// The quest about planks has a separate text with a plural in its key, questcraftplankslabel.
    /// </summary>
    public static string? inventoryplanklabel;
    /// <summary>
    /// Description and name for the portal; neither is reused by the "worldmap" travel texts, which
    /// have keys of their own.
    /// </summary>
    public static string? inventoryportalbuilddescriptionlabel;
    public static string? inventoryportalbuildlabel;
    public static string? inventorypostboxbuildlabel;
    /// <summary>
    /// Key "inventory.rawfuel.label", an item, so there is no "build" segment.
    /// </summary>
    public static string? inventoryrawfuellabel;
    /// <summary>
    /// Description and name for the refinery, under "inventory.refinery.build".
    /// </summary>
    public static string? inventoryrefinerybuilddescriptionlabel;
    public static string? inventoryrefinerybuildlabel;
    /// <summary>
    /// Spelled "rifleammo" in the key, unlike the "rifelpart" of the crafting group.
    /// </summary>
    public static string? inventoryrifleammolabel;
    /// <summary>
    /// Names the item; messages about planting are under "seed.planting" and do not include this
    /// text.
    /// </summary>
    public static string? inventoryseedlabel;
    /// <summary>
    /// The sky trap has "build" in its keys and a description. The root trap,
    /// inventoryroottraplabel, has neither.
    /// </summary>
    public static string? inventoryskytrapbuilddescriptionlabel;
    public static string? inventoryskytrapbuildlabel;
    public static string? inventorysmelterbuilddescriptionlabel;
    public static string? inventorysmelterbuildlabel;
    public static string? inventorysofabuildlabel;
    /// <summary>
    /// Description and name for the soil. What a player reads when planting in it comes from the
    /// "seed.planting" group.
    /// </summary>
    public static string? inventorysoilbuilddescriptionlabel;
    public static string? inventorysoilbuildlabel;
    /// <summary>
    /// "speedpotion" is one segment here but "speed.potion" in the key of
    /// consumablesmanagernospeedpotionlabel.
    /// </summary>
    public static string? inventoryspeedpotionlabel;
    /// <summary>
    /// Plural in the key, "inventory.spikes.build.description.label", for the description and the
    /// name alike.
    /// </summary>
    public static string? inventoryspikesbuilddescriptionlabel;
    public static string? inventoryspikesbuildlabel;
    public static string? inventorystairsbuilddescriptionlabel;
    public static string? inventorystairsbuildlabel;
    public static string? inventorystickslabel;
    /// <summary>
    /// The stone quest has its own full text in questgatherstonelabel.
    /// </summary>
    public static string? inventorystonelabel;
    public static string? inventorysulfurlabel;
    /// <summary>
    /// "inventory.summon.pet.label" and "inventory.summons.label" are separate entries; the second
    /// is not a plural form taken from the first.
    /// </summary>
    public static string? inventorysummonpetlabel;
    public static string? inventorysummonslabel;
    /// <summary>
    /// Has no description key in the table. The quest to build one is worded in
    /// questbuildtablelabel.
    /// </summary>
    public static string? inventorytablebuildlabel;
    /// <summary>
    /// Description and name for the tower, filled from two keys that differ in the "description"
    /// segment.
    /// </summary>
    public static string? inventorytowerbuilddescriptionlabel;
    public static string? inventorytowerbuildlabel;
    /// <summary>
    /// The counterpart of inventoryhorizontalwallbuilddescriptionlabel. The alphabetical order puts
    /// the two far apart, so one is easily forgotten.
    /// </summary>
    public static string? inventoryverticalwallbuilddescriptionlabel;
    public static string? inventoryverticalwallbuildlabel;
    /// <summary>
    /// Description and name for the well; the tutorial's text about it is tutorialwellfoodlabel.
    /// </summary>
    public static string? inventorywellbuilddescriptionlabel;
    public static string? inventorywellbuildlabel;
    /// <summary>
    /// The wood quest is worded in questgatherwoodlabel and does not pick up a change made here.
    /// </summary>
    public static string? inventorywoodlabel;
    public static string? inventorywoodchiplabel;
    public static string? inventorywormlabel;
    /// <summary>
    /// Key "level.unlocked.item.unlocked.at.label", in which "unlocked" occurs twice; both are
    /// needed for a match.
    /// </summary>
    public static string? levelunlockeditemunlockedatlabel;
    /// <summary>
    /// The six fields named mainMenuStart... do not follow the usual pattern. Their keys begin with
    /// "main.menu" and contain no "start"; this one is "main.menu.char.select.label".
    /// </summary>
    public static string? mainMenuStartCharSelect;
    /// <summary>
    /// Filled from "main.menu.delete.files.dialog.label". The key speaks of files and a dialog,
    /// words that are not both in the field name, so search by key here.
    /// </summary>
    public static string? mainMenuStartAreYouSureDeleteDialog;
    /// <summary>
    /// Key "main.menu.delete.save.label". The question that goes with deleting is in the field
    /// above.
    /// </summary>
    public static string? mainMenuStartDeleteSave;
    /// <summary>
    /// This and the two fields below have a "play" segment in their keys that their names leave
    /// out: "main.menu.play.creative.label" here.
    /// </summary>
    public static string? mainMenuStartCreative;
    /// <summary>
    /// Key "main.menu.play.multiplayer.coop.label"; the lobby's texts are in the separate
    /// "multiplayer.lobby" group.
    /// </summary>
    public static string? mainMenuStartMultiplayerCoop;
    public static string? mainMenuStartSurvival;
    /// <summary>
    /// From here the menu fields follow the usual naming again: the key is
    /// "main.menu.restore.save.dialog.label".
    /// </summary>
    public static string? mainmenurestoresavedialoglabel;
    /// <summary>
    /// The results of restoring a save are three texts: done, failed and none.
    /// </summary>
    public static string? mainmenurestoresavedonelabel;
    public static string? mainmenurestoresavefailedlabel;
    /// <summary>
    /// The plain restore text. Its key is the stem of the other four "main.menu.restore.save" keys
    /// with nothing added before "label".
    /// </summary>
    public static string? mainmenurestoresavelabel;
    public static string? mainmenurestoresavenonelabel;
    /// <summary>
    /// "meatrack" turns up twice in two spellings: the key is
    /// "meat.rack.controller.meatrack.full.label", split at the start and joined later on.
    /// </summary>
    public static string? meatrackcontrollermeatrackfulllabel;
    public static string? meatrackcontrollernomeatlabel;
    /// <summary>
    /// Read the name as "not eatable": the key is "meat.rack.controller.not.eatable.label". The
    /// name alone does not show where the dots go.
    /// </summary>
    public static string? meatrackcontrollernoteatablelabel;
    /// <summary>
    /// The lobby texts are in two places, this run and a longer one further down that starts with
    /// multiplayerlobbyreadylabel. All their keys begin with "multiplayer.lobby".
    /// </summary>
    public static string? multiplayerlobbyhostlabel;
    public static string? multiplayerlobbyjoinlabel;
    public static string? multiplayerlobbylocalnetworklabel;
    /// <summary>
    /// "player.hosts" and "player.joins" are separate from the plain "host" and "join" texts above.
    /// </summary>
    public static string? multiplayerlobbyplayerhostslabel;
    public static string? multiplayerlobbyplayerjoinslabel;
    /// <summary>
    /// The message for a search that failed is in the later run, as
    /// multiplayerlobbysearchfailedlabel.
    /// </summary>
    public static string? multiplayerlobbysearchforgamelabel;
    public static string? multiplayerlobbystatuslabel;
    /// <summary>
    /// The tips are numbered in words, "tip.one" and "tip.two". The talk of the characters uses
    /// digits instead, as in "greeting1".
    /// </summary>
    public static string? multiplayerlobbytiponelabel;
    public static string? multiplayerlobbytiptwolabel;
    /// <summary>
    /// The key starts with "node", not with "inventory" or "interact", although it concerns
    /// building: "node.to.build.obstructed.label".
    /// </summary>
    public static string? nodetobuildobstructedlabel;
    /// <summary>
    /// The press-to-aim switch in the settings has a text of its own, settingscontrolsaimtoggle.
    /// </summary>
    public static string? playeraiminstructionlabel;
    /// <summary>
    /// One text covers food and water together; the single words are commonfoodlabel and
    /// commonwaterlabel.
    /// </summary>
    public static string? playergainfoodwaterlabel;
    /// <summary>
    /// The four planting messages have "seed.planting" as their stem, followed by "has.seed",
    /// "no.seeds", "not.grown" and "seed.planted".
    /// </summary>
    public static string? seedplantinghasseedlabel;
    /// <summary>
    /// Plural in the key, "no.seeds", where the field above has the singular "has.seed".
    /// </summary>
    public static string? seedplantingnoseedslabel;
    public static string? seedplantingnotgrownlabel;
    public static string? seedplantingseedplantedlabel;
    /// <summary>
    /// This group is "settings.quality". The tabs, display, sound, accessibility and controls texts
    /// of the settings screen have other stems and are declared near the end of the fields.
    /// </summary>
    public static string? settingsqualityantialiasinglabel;
    public static string? settingsqualityenablecamerarotationlabel;
    public static string? settingsqualityextraterrainqualitylabel;
    /// <summary>
    /// The three quality names stand in alphabetical order, fantastic, fastest, good, which is not
    /// a ranking. Do not derive a level from their position.
    /// </summary>
    public static string? settingsqualityfantasticlabel;
    public static string? settingsqualityfastestlabel;
    public static string? settingsqualitygoodlabel;
    /// <summary>
    /// The key is "settings.quality.title" without the usual ".label" ending; with the ending
    /// added, Label returns null.
    /// </summary>
    public static string? settingsqualitytitle;
    public static string? settingsqualityvegetationlabel;
    /// <summary>
    /// Axe and pickaxe have separate messages whose keys differ in one segment, so check which of
    /// the two a caller means.
    /// </summary>
    public static string? swordhitequipaxefirstlabel;
    public static string? swordhitequippickaxefirstlabel;
    /// <summary>
    /// The tutorial texts are independent of the quest texts, even where both speak of the same
    /// step, as with questbuildbedlabel.
    /// </summary>
    public static string? tutorialbuildbedlabel;
    public static string? tutorialbuildcraftlabel;
    public static string? tutorialexplorelabel;
    /// <summary>
    /// Concerns "menu.tabs" by its key; the captions of the settings tabs are the "settings.tabs"
    /// texts.
    /// </summary>
    public static string? tutorialmenutabslabel;
    public static string? tutorialmoreinfolabel;
    public static string? tutorialpickuplabel;
    /// <summary>
    /// The fall of the artifact is announced by another text, gameoverartifactfallenlabel.
    /// </summary>
    public static string? tutorialprotectartifactlabel;
    public static string? tutorialtaptreelabel;
    /// <summary>
    /// Two numbered tutorial tips, with a key pattern like the lobby's but a different stem.
    /// </summary>
    public static string? tutorialtiponelabel;
    public static string? tutorialtiptwolabel;
    /// <summary>
    /// The hints have their own title, hintstitlelabel.
    /// </summary>
    public static string? tutorialtitlelabel;
    public static string? tutorialwellfoodlabel;
    /// <summary>
    /// The message of the same kind for the player's health is
    /// consumablesmanageralreadyfullhplabel.
    /// </summary>
    public static string? wallalreadyfullhplabel;
    /// <summary>
    /// Mind the order of these three: one, three, two. It is alphabetical, so the second line is
    /// for three resources and the third for two.
    /// </summary>
    public static string? wallupgradeoneresourceslabel;
    public static string? wallupgradethreeresourceslabel;
    public static string? wallupgradetworesourceslabel;

    /// <summary>
    /// The shop's tab for the base is a different text, shoptabbaselabel.
    /// </summary>
    public static string? compassbaselabel;
    /// <summary>
    /// The hints are short texts under "hints", separate from the "tutorial" group even where the
    /// topics are close.
    /// </summary>
    public static string? hintstitlelabel;
    public static string? hintsmovelabel;
    /// <summary>
    /// Neither the name of the attack action, settingscontrolsactionattack, nor the prompt,
    /// promptattack, is used to fill this; it is a whole text by itself.
    /// </summary>
    public static string? hintsattacklabel;
    public static string? hintstoolslabel;
    public static string? hintsinventorylabel;
    public static string? hintspauselabel;
    /// <summary>
    /// "gotit" is one segment of the key, "hints.gotit.label".
    /// </summary>
    public static string? hintsgotitlabel;
    /// <summary>
    /// A few more "common" texts are declared here, outside the alphabetical run at the top. Check
    /// both places before adding one.
    /// </summary>
    public static string? commoncontinuelabel;
    /// <summary>
    /// Written "world.map" in this key but "worldmap" in the keys of the three travel texts below.
    /// </summary>
    public static string? commonworldmaplabel;
    /// <summary>
    /// Key "common.main.menu.label". The stem "main.menu" without "common" belongs to the menu's
    /// own texts.
    /// </summary>
    public static string? commonmainmenulabel;
    public static string? worldmapenergylabel;
    /// <summary>
    /// The cost and the travel text have separate keys, "worldmap.travel.cost.label" and
    /// "worldmap.travel.label".
    /// </summary>
    public static string? worldmaptravelcostlabel;
    public static string? worldmaptravellabel;
    /// <summary>
    /// The five area names share the stem "area". Like the other texts they are found by exact key,
    /// so a new area needs a field and a row of its own.
    /// </summary>
    public static string? areamainlabel;
    public static string? areasandlabel;
    public static string? areasnowlabel;
    public static string? areaswamplabel;
    public static string? arearockylabel;
    /// <summary>
    /// Belongs with the "interact" texts above, though it is declared apart from them.
    /// </summary>
    public static string? interactdrinklabel;
    public static string? interactplacelabel;
    /// <summary>
    /// Key "inventory.title.label": a heading, not an item that happens to be called "title".
    /// </summary>
    public static string? inventorytitlelabel;
    /// <summary>
    /// Has no "build" segment, so its key is "inventory.roottrap.label", unlike
    /// "inventory.skytrap.build.label".
    /// </summary>
    public static string? inventoryroottraplabel;
    // The building menu, its gold and its trader.
    public static string? cloudsaveunreadablelabel;
    /// <summary>
    /// The fourth armour name, after head, chest and legs. It has no separate description; the
    /// group's one description is craftingarmorbuilddescriptionlabel.
    /// </summary>
    public static string? craftingshoulderarmorbuildlabel;
    /// <summary>
    /// A bookstand, not the bookshelf of inventorybookshelfbuildlabel. This name and the two after
    /// it have no description keys.
    /// </summary>
    public static string? inventorybookstandbuildlabel;
    public static string? inventorycauldronbuildlabel;
    public static string? inventoryhousebuildlabel;
    /// <summary>
    /// Four purchases have a message each: bolts, gold coins, meat and seeds. Their keys share
    /// "shop.bought".
    /// </summary>
    public static string? shopboughtboltlabel;
    public static string? shopboughtgoldcoinslabel;
    public static string? shopboughtmeatlabel;
    public static string? shopboughtseedlabel;
    /// <summary>
    /// Names the coins; the message after buying them is shopboughtgoldcoinslabel.
    /// </summary>
    public static string? shopgoldcoinslabel;
    /// <summary>
    /// This key speaks of gold bars, while the clothing shop's message, clothingnogoldcoinslabel,
    /// speaks of coins.
    /// </summary>
    public static string? shopnogoldbarslabel;
    /// <summary>
    /// "base" and "basic" are two tabs whose keys differ by a letter or two, so compare carefully
    /// when editing either.
    /// </summary>
    public static string? shoptabbaselabel;
    public static string? shoptabbasiclabel;
    public static string? shoptabconsumableslabel;
    public static string? shoptabdecorativelabel;
    /// <summary>
    /// The tabs above have "shop.tab" keys; this one is "shop.trader.title.label".
    /// </summary>
    public static string? shoptradertitlelabel;
    /// <summary>
    /// Another "interact" text declared away from its group. The actions for the build menu are
    /// named in settingscontrolsactionbuildmenu.
    /// </summary>
    public static string? interactbuildlabel;

    /// <summary>
    /// The subtitle for the wave's horn is separate, in subtitlewavehornlabel.
    /// </summary>
    public static string? wavecominglabel;
    /// <summary>
    /// Uses "gameover" as one segment, like "gameover.over.label".
    /// </summary>
    public static string? gameoverartifactfallenlabel;

    /// <summary>
    /// The "video" texts cover waiting, reward and skipping first, then the chest and the offers.
    /// </summary>
    public static string? videowaitinglabel;
    public static string? videorewardlabel;
    public static string? videoskiplabel;
    /// <summary>
    /// The chest has three texts with the stem "video.chest": title, watch and detail.
    /// </summary>
    public static string? videochesttitlelabel;
    public static string? videochestwatchlabel;
    public static string? videochestdetaillabel;
    /// <summary>
    /// An offer of gold in return for a video. The plain purchase texts for gold are
    /// commonbuygoldlabel and the "shop" group.
    /// </summary>
    public static string? videogoldofferlabel;
    /// <summary>
    /// Not part of the "tutorial" group: the key is "video.tutorial.label".
    /// </summary>
    public static string? videotutoriallabel;
    public static string? videosharefacebooklabel;
    public static string? videosharetwitterlabel;
    public static string? videoratelabel;
    public static string? videodesktopstorelabel;
    public static string? videootherapplabel;
    /// <summary>
    /// Key group "platform", which has this one text in the table.
    /// </summary>
    public static string? platformlinkmissinglabel;
    /// <summary>
    /// A goodbye common to the chat: its key is "npc.chat.goodbye.label", with no character's name
    /// in it.
    /// </summary>
    public static string? npcchatgoodbyelabel;
    /// <summary>
    /// Each of the two characters, "crystal" and "tailor", has two greetings, two questions and two
    /// answers. The digit is part of the segment, as in "greeting1", with no dot before it.
    /// </summary>
    public static string? npccrystalgreeting1label;
    public static string? npccrystalgreeting2label;
    public static string? npccrystalquestion1label;
    public static string? npccrystalquestion2label;
    public static string? npccrystalanswer1label;
    public static string? npccrystalanswer2label;
    /// <summary>
    /// The same six keys as for "crystal" with "tailor" in place of the name. A further character
    /// needs six fields and six rows of this kind.
    /// </summary>
    public static string? npctailorgreeting1label;
    public static string? npctailorgreeting2label;
    public static string? npctailorquestion1label;
    public static string? npctailorquestion2label;
    public static string? npctailoranswer1label;
    public static string? npctailoranswer2label;
    /// <summary>
    /// Clothing has its own shop texts and does not use the "shop" group for its title or its
    /// messages.
    /// </summary>
    public static string? clothingshoptitlelabel;
    public static string? clothingshophintlabel;
    /// <summary>
    /// Refers to gold coins in its key, "clothing.no.gold.coins.label", whereas shopnogoldbarslabel
    /// refers to bars.
    /// </summary>
    public static string? clothingnogoldcoinslabel;
    /// <summary>
    /// One message serves for clothing items in general, while the other shop has a message per
    /// kind of purchase.
    /// </summary>
    public static string? clothingboughtitemlabel;
    /// <summary>
    /// An "interact" text in the middle of the clothing group; its key is
    /// "interact.wardrobe.label".
    /// </summary>
    public static string? interactwardrobelabel;
    /// <summary>
    /// The wardrobe has three texts: a hint, one for clearing and one for being empty.
    /// </summary>
    public static string? clothingwardrobehintlabel;
    public static string? clothingwardrobeclearlabel;
    public static string? clothingwardrobeemptylabel;
    /// <summary>
    /// Names of garments start here. Names of two words are one segment in the key, as in
    /// "clothing.strawhat.label".
    /// </summary>
    public static string? clothingstrawhatlabel;
    public static string? clothingwoolcaplabel;
    public static string? clothingtophatlabel;
    public static string? clothingleathervestlabel;
    public static string? clothingplaidshirtlabel;
    public static string? clothingjeanslabel;
    public static string? clothingcargopantslabel;
    public static string? clothingrangersuitlabel;
    public static string? clothingtuxedolabel;
    /// <summary>
    /// "provinggrounds" is one segment throughout this group.
    /// </summary>
    public static string? provinggroundstitlelabel;
    public static string? provinggroundsscorelabel;
    /// <summary>
    /// Minutes and seconds are separate texts, so the number that goes with each is not part of the
    /// translation's key.
    /// </summary>
    public static string? provinggroundsminuteslabel;
    public static string? provinggroundssecondslabel;
    public static string? provinggroundsstarthintlabel;
    /// <summary>
    /// The two texts for the end share the stem "provinggrounds.end"; the way back is in
    /// provinggroundsreturnlabel.
    /// </summary>
    public static string? provinggroundsendtitlelabel;
    public static string? provinggroundsendcomebacklabel;
    public static string? provinggroundsreturnlabel;
    /// <summary>
    /// The last of the "interact" texts. What follows on planting is told by the "seed.planting"
    /// messages.
    /// </summary>
    public static string? interactplantlabel;
    /// <summary>
    /// The hint and the catch text leave out "controller": "fishing.minigame.hint.label". The
    /// results of the game keep it in their keys.
    /// </summary>
    public static string? fishingminigamehintlabel;
    public static string? fishingminigamecatchlabel;

    /// <summary>
    /// The stem "mine" is the place or game, not a possessive; the group has a title, a goal and a
    /// start text.
    /// </summary>
    public static string? minetitlelabel;
    public static string? minegoallabel;
    public static string? minestartlabel;
    /// <summary>
    /// Key "mine.lower.time.label", with the words in the same order as in the name.
    /// </summary>
    public static string? minelowertimelabel;
    public static string? minewonpickuplabel;
    /// <summary>
    /// A find in the mine, worded as a whole; it does not take its noun from the shop's gold bar
    /// message.
    /// </summary>
    public static string? minegoldbarfoundlabel;
    /// <summary>
    /// The quest texts begin with a title and two messages for completion, one for a single quest
    /// and one for all being done.
    /// </summary>
    public static string? questtitlelabel;
    public static string? questcompletelabel;
    public static string? questalldonelabel;
    /// <summary>
    /// From here on there is a text per quest. Each is a full text under "quest", so item names in
    /// it must be kept in step with the inventory names by the translator.
    /// </summary>
    public static string? questgatherwoodlabel;
    public static string? questgatherstonelabel;
    public static string? questbuildtablelabel;
    public static string? questcraftplankslabel;
    public static string? questbuildwalllabel;
    public static string? questbuildbedlabel;
    /// <summary>
    /// The quest about a wave; it shares no key with the announcement in wavecominglabel.
    /// </summary>
    public static string? questsurvivewavelabel;

    /// <summary>
    /// Second run of lobby texts. Ready and not ready are two separate keys, not one text with a
    /// prefix.
    /// </summary>
    public static string? multiplayerlobbyreadylabel;
    public static string? multiplayerlobbynotreadylabel;
    /// <summary>
    /// The plural "players" is a label of its own, apart from the "player.hosts", "player.joins",
    /// "player.left" and "player.joined" messages.
    /// </summary>
    public static string? multiplayerlobbyplayerslabel;
    public static string? multiplayerlobbymatchstartinglabel;
    /// <summary>
    /// The state of connecting; the ways it can go wrong are further texts in this run, such as
    /// refused and connection lost.
    /// </summary>
    public static string? multiplayerlobbyconnectinglabel;
    /// <summary>
    /// Cancel and close have separate keys, so a translation may tell them apart.
    /// </summary>
    public static string? multiplayerlobbycancellabel;
    public static string? multiplayerlobbycloselabel;
    /// <summary>
    /// The message for having been removed; the text for the act of removing is
    /// multiplayerlobbyremovelabel.
    /// </summary>
    public static string? multiplayerlobbykickedlabel;
    public static string? multiplayerlobbyyouraddresslabel;
    /// <summary>
    /// The counterpart of multiplayerlobbylocalnetworklabel in the earlier run. The next field
    /// holds the message for when the internet is unavailable.
    /// </summary>
    public static string? multiplayerlobbyinternetlabel;
    public static string? multiplayerlobbyinternetunavailablelabel;
    public static string? multiplayerlobbysearchfailedlabel;
    /// <summary>
    /// Here "left" means having gone, as it does in multiplayerlobbyplayerleftlabel; the direction
    /// is a subtitle text.
    /// </summary>
    public static string? multiplayerlobbyhostleftlabel;
    public static string? multiplayerlobbyconnectionlostlabel;
    public static string? multiplayerlobbyplayerleftlabel;
    /// <summary>
    /// A past event, "player.joined"; the earlier multiplayerlobbyplayerjoinslabel is keyed
    /// "player.joins".
    /// </summary>
    public static string? multiplayerlobbyplayerjoinedlabel;
    /// <summary>
    /// Key "multiplayer.lobby.not.an.address.label": the name runs "not an address" together.
    /// </summary>
    public static string? multiplayerlobbynotanaddresslabel;
    public static string? multiplayerlobbyrefusedlabel;
    /// <summary>
    /// The key is "port.busy" and belongs to the lobby; it reports a different case from a refused
    /// connection.
    /// </summary>
    public static string? multiplayerlobbyportbusylabel;
    public static string? multiplayerlobbyremovelabel;

    /// <summary>
    /// Caption of the General tab. SettingsPages looks it up through tabLabels by the fixed English
    /// name, so translating the caption does not affect which page host.Show opens.
    /// </summary>
    public static string? settingstabsgenerallabel;
    /// <summary>
    /// The five tab captions are shown in upper case, because Tabs passes upperCase: true;
    /// documents can keep normal spelling.
    /// </summary>
    public static string? settingstabsdisplaylabel;
    public static string? settingstabssoundlabel;
    /// <summary>
    /// This is the caption the Controls tab shows. settingscontrolstab has a similar name but a
    /// different key, and changing it does not change the tab.
    /// </summary>
    public static string? settingstabscontrolslabel;
    public static string? settingstabsaccessibilitylabel;
    /// <summary>
    /// Heading above the display mode buttons. It is read in TranslatedLabel.Start, not while the
    /// page is built, so a language loaded in between is still picked up.
    /// </summary>
    public static string? settingsdisplaymodelabel;
    /// <summary>
    /// Caption for the mode "windowed". When there is no translation the button keeps the English
    /// caption made from the mode string, "Windowed".
    /// </summary>
    public static string? settingsdisplaywindowedlabel;
    public static string? settingsdisplayborderlesslabel;
    public static string? settingsdisplayfullscreenlabel;
    /// <summary>
    /// Heading for the window sizes. The size buttons themselves show plain numbers and ask for no
    /// translation.
    /// </summary>
    public static string? settingsdisplaysizelabel;
    /// <summary>
    /// Caption of the vertical sync toggle, put in upper case like the headings of that page.
    /// </summary>
    public static string? settingsdisplayvsynclabel;
    public static string? settingsdisplayframecaplabel;
    /// <summary>
    /// Used for the cap value 0 alone; a cap such as 60 would be captioned with its number.
    /// </summary>
    public static string? settingsdisplaynocaplabel;
    /// <summary>
    /// Captions of the three volume rows start here. They are shown in upper case with "Effects",
    /// "Ambience" and "Interface" as the English fallbacks.
    /// </summary>
    public static string? settingssoundeffectslabel;
    public static string? settingssoundambiencelabel;
    public static string? settingssoundinterfacelabel;
    /// <summary>
    /// This and the next text have the stem "settings.file". They are about the stored settings,
    /// not about a control on one of the pages.
    /// </summary>
    public static string? settingsfileunreadablelabel;
    /// <summary>
    /// "partlyreset" is one segment of the key, "settings.file.partlyreset.label".
    /// </summary>
    public static string? settingsfilepartlyresetlabel;
    /// <summary>
    /// Title of the accessibility page. It is attached without upperCase, so unlike the display
    /// headings it appears as written in the document.
    /// </summary>
    public static string? settingsaccesstitlelabel;
    public static string? settingsaccessuiscalelabel;
    /// <summary>
    /// The page appends the number and " %" directly to this text, so a translation needs its own
    /// space at the end, as the English "This window fits " has. With 80 granted the note reads
    /// "This window fits 80 %".
    /// </summary>
    public static string? settingsaccessuiscalelimitedlabel;
    /// <summary>
    /// Captions of the five accessibility switches start here. They go through the same Switch
    /// helper and keep their English text when the translation is empty.
    /// </summary>
    public static string? settingsaccesssubtitleslabel;
    public static string? settingsaccesshighcontrastlabel;
    public static string? settingsaccessbarpatternslabel;
    public static string? settingsaccessreduceshakelabel;
    public static string? settingsaccessreduceflashinglabel;
    /// <summary>
    /// Subtitle texts name a sound, and the four direction texts below say where it comes from;
    /// they are separate fields.
    /// </summary>
    public static string? subtitlewavehornlabel;
    public static string? subtitlewallhitlabel;
    /// <summary>
    /// The artifact also has texts in the tutorial and on the game over screen, which are worded
    /// separately from this subtitle.
    /// </summary>
    public static string? subtitleartifactlabel;
    public static string? subtitlenightlabel;
    public static string? subtitlecreaturelabel;
    /// <summary>
    /// The directions are left, right, ahead and behind, with the stem "subtitle.direction". There
    /// are no entries for directions in between.
    /// </summary>
    public static string? subtitledirectionleftlabel;
    public static string? subtitledirectionrightlabel;
    public static string? subtitledirectionaheadlabel;
    public static string? subtitledirectionbehindlabel;
    /// <summary>
    /// From here to the end of the fields the keys have no ".label" ending: this one is
    /// "settings.controls.tab". Adding the ending makes Label return null.
    /// </summary>
    public static string? settingscontrolstab;
    /// <summary>
    /// Used twice on the Controls page, as the heading over the key buttons in both columns of
    /// actions.
    /// </summary>
    public static string? settingscontrolskeyboard;
    public static string? settingscontrolsgamepad;
    /// <summary>
    /// Caption of the reset button. The page attaches it to the button's child named "Text", since
    /// the button object itself does not carry the caption.
    /// </summary>
    public static string? settingscontrolsreset;
    /// <summary>
    /// "attacktoggle" is one key segment. The label is set to font size 16 on the page, so a long
    /// translation has limited room.
    /// </summary>
    public static string? settingscontrolsattacktoggle;
    public static string? settingscontrolsaimtoggle;
    public static string? settingscontrolssensitivity;
    /// <summary>
    /// Waiting for a key and waiting for a gamepad button are two texts, "waitkey" and "waitpad",
    /// so the wording can fit the device.
    /// </summary>
    public static string? settingscontrolswaitkey;
    public static string? settingscontrolswaitpad;
    /// <summary>
    /// The text for an action without a binding; its key is "settings.controls.unbound".
    /// </summary>
    public static string? settingscontrolsunbound;
    public static string? settingscontrolsmoved;
    /// <summary>
    /// Names of the actions start here, with the stem "settings.controls.action". The Controls page
    /// does not name these fields; it takes a row's text from the label of the action in
    /// ControlActions.
    /// </summary>
    public static string? settingscontrolsactionmoveup;
    public static string? settingscontrolsactionmovedown;
    public static string? settingscontrolsactionmoveleft;
    public static string? settingscontrolsactionmoveright;
    /// <summary>
    /// Attack and shoot are two actions with separate names; the switch texts for attack and aim
    /// are settingscontrolsattacktoggle and settingscontrolsaimtoggle.
    /// </summary>
    public static string? settingscontrolsactionattack;
    public static string? settingscontrolsactionshoot;
    /// <summary>
    /// Turning and moving are different actions, "turnleft" and "moveleft", each written as one
    /// segment.
    /// </summary>
    public static string? settingscontrolsactionturnleft;
    public static string? settingscontrolsactionturnright;
    public static string? settingscontrolsactionzoomin;
    public static string? settingscontrolsactionzoomout;
    /// <summary>
    /// Names the action. The general text for going back is commonbacklabel, with another key.
    /// </summary>
    public static string? settingscontrolsactionback;
    public static string? settingscontrolsactionpause;
    public static string? settingscontrolsactioninventory;
    /// <summary>
    /// "buildmenu" is one segment, and this is the last of the action names.
    /// </summary>
    public static string? settingscontrolsactionbuildmenu;
    /// <summary>
    /// Names of keys and mouse buttons for prompts. Their keys keep the dots, "prompt.key.space",
    /// while the action names above run their words together.
    /// </summary>
    public static string? promptkeyspace;
    public static string? promptkeyenter;
    public static string? promptkeyescape;
    /// <summary>
    /// A mouse button, "prompt.mouse.left"; it is unrelated to the direction texts for subtitles.
    /// </summary>
    public static string? promptmouseleft;
    public static string? promptmouseright;
    /// <summary>
    /// The last two have no device segment: "prompt.attack" and "prompt.confirm" name what is done,
    /// not what is pressed.
    /// </summary>
    public static string? promptattack;
    public static string? promptconfirm;

    /// <summary>
    /// Every static label text with the key that fills it (266 texts over 264 keys: "common.yes.label"
    /// and "common.no.label" each fill two). Filling the labels walks this table, so a text and its key
    /// are written down in exactly one place.
    /// </summary>
    internal static readonly (string key, Action<string?> set, Func<string?> get)[] labelFields =
    [
        ("bait.nothing.caught.label", v => baitnothingcaughtlabel = v, () => baitnothingcaughtlabel),
        ("bolt.fire.no.ammo.label", v => boltfirenoammolabel = v, () => boltfirenoammolabel),
        ("bomb.place.manager.no.bombs.label", v => bombplacemanagernobombslabel = v, () => bombplacemanagernobombslabel),
        ("common.already.purchased.label", v => commonalreadypurchasedlabel = v, () => commonalreadypurchasedlabel),
        ("common.back.label", v => commonbacklabel = v, () => commonbacklabel),
        ("common.buy.gold.label", v => commonbuygoldlabel = v, () => commonbuygoldlabel),
        ("common.buy.label", v => commonbuylabel = v, () => commonbuylabel),
        ("common.change.language.label", v => commonchangelanguagelabel = v, () => commonchangelanguagelabel),
        ("common.connect.to.internet.first.lable", v => commonconnecttointernetfirstlable = v, () => commonconnecttointernetfirstlable),
        ("common.dontshow.label", v => commondontshowlabel = v, () => commondontshowlabel),
        ("common.food.label", v => commonfoodlabel = v, () => commonfoodlabel),
        ("common.game.save.failed.label", v => commongamesavefailedlabel = v, () => commongamesavefailedlabel),
        ("common.game.saved.label", v => commongamesavedlabel = v, () => commongamesavedlabel),
        ("common.gobackmain.label", v => commongobackmainlabel = v, () => commongobackmainlabel),
        ("common.gold.label", v => commongoldlabel = v, () => commongoldlabel),
        ("common.gold.not.enought.label", v => commongoldnotenoughtlabel = v, () => commongoldnotenoughtlabel),
        ("common.left.label", v => commonleftlabel = v, () => commonleftlabel),
        ("common.level.label", v => commonlevellabel = v, () => commonlevellabel),
        ("common.loading.label", v => commonloadinglabel = v, () => commonloadinglabel),
        ("common.low.on.label", v => commonlowonlabel = v, () => commonlowonlabel),
        ("common.menu.label", v => commonmenulabel = v, () => commonmenulabel),
        ("common.next.wave.label", v => commonnextwavelabel = v, () => commonnextwavelabel),
        ("common.no.label", v => commonNO = v, () => commonNO),
        ("common.no.label", v => commonnolabel = v, () => commonnolabel),
        ("common.not.enough.resources.label", v => commonnotenoughresourceslabel = v, () => commonnotenoughresourceslabel),
        ("common.not.enought.label", v => commonnotenoughtlabel = v, () => commonnotenoughtlabel),
        ("common.or.label", v => commonorlabel = v, () => commonorlabel),
        ("common.restart.confirm.label", v => commonrestartconfirmlabel = v, () => commonrestartconfirmlabel),
        ("common.restart.label", v => commonrestartlabel = v, () => commonrestartlabel),
        ("common.save.cannot.open.label", v => commonsavecannotopenlabel = v, () => commonsavecannotopenlabel),
        ("common.save.delete.label", v => commonsavedeletelabel = v, () => commonsavedeletelabel),
        ("common.save.label", v => commonsavelabel = v, () => commonsavelabel),
        ("common.special.item.label", v => commonspecialitemlabel = v, () => commonspecialitemlabel),
        ("common.tips.label", v => commontipslabel = v, () => commontipslabel),
        ("common.to.build.that.label", v => commontobuildthatlabel = v, () => commontobuildthatlabel),
        ("common.watchavideo.label", v => commonwatchavideolabel = v, () => commonwatchavideolabel),
        ("common.water.label", v => commonwaterlabel = v, () => commonwaterlabel),
        ("common.yes.label", v => commonYES = v, () => commonYES),
        ("common.yes.label", v => commonyeslabel = v, () => commonyeslabel),
        ("common.you.have.bought.label", v => commonyouhaveboughtlabel = v, () => commonyouhaveboughtlabel),
        ("common.you.have.no.label", v => commonyouhavenolabel = v, () => commonyouhavenolabel),
        ("common.you.have.picked.up.label", v => commonyouhavepickeduplabel = v, () => commonyouhavepickeduplabel),
        ("consumables.explosivebomb.description.label", v => consumablesexplosivebombdescriptionlabel = v, () => consumablesexplosivebombdescriptionlabel),
        ("consumables.explosivebomb.label", v => consumablesexplosivebomblabel = v, () => consumablesexplosivebomblabel),
        ("consumables.manager.already.full.hp.label", v => consumablesmanageralreadyfullhplabel = v, () => consumablesmanageralreadyfullhplabel),
        ("consumables.manager.no.bandages.label", v => consumablesmanagernobandageslabel = v, () => consumablesmanagernobandageslabel),
        ("consumables.manager.no.speed.potion.label", v => consumablesmanagernospeedpotionlabel = v, () => consumablesmanagernospeedpotionlabel),
        ("crafting.armor.build.description.label", v => craftingarmorbuilddescriptionlabel = v, () => craftingarmorbuilddescriptionlabel),
        ("crafting.chestarmor.build.label", v => craftinglegschestbuildlabel = v, () => craftinglegschestbuildlabel),
        ("crafting.crossbowpart.build.label", v => craftingcrossbowpartbuildlabel = v, () => craftingcrossbowpartbuildlabel),
        ("crafting.headarmor.build.label", v => craftingheadarmorbuildlabel = v, () => craftingheadarmorbuildlabel),
        ("crafting.legsarmor.build.label", v => craftinglegsarmorbuildlabel = v, () => craftinglegsarmorbuildlabel),
        ("crafting.rifelpart.build.label", v => craftingrifelpartbuildlabel = v, () => craftingrifelpartbuildlabel),
        ("crafting.riflebody.build.label", v => craftingriflebodybuildlabel = v, () => craftingriflebodybuildlabel),
        ("crafting.shotgunbody.build.label", v => craftingshotgunbodybuildlabel = v, () => craftingshotgunbodybuildlabel),
        ("crafting.shotgunpart.build.label", v => craftingshotgunpartbuildlabel = v, () => craftingshotgunpartbuildlabel),
        ("day.night.controller.night.notification.label", v => daynightcontrollernightnotificationlabel = v, () => daynightcontrollernightnotificationlabel),
        ("deathscreen.revivewith30.label", v => deathscreenrevivewith30label = v, () => deathscreenrevivewith30label),
        ("deathscreen.videorevive.label", v => deathscreenvideorevivelabel = v, () => deathscreenvideorevivelabel),
        ("deathscreen.youdied.label", v => deathscreenyoudiedlabel = v, () => deathscreenyoudiedlabel),
        ("fishing.lake.controller.label", v => fishinglakecontrollerlabel = v, () => fishinglakecontrollerlabel),
        ("fishing.minigame.controller.caught.fish.label", v => fishingminigamecontrollercaughtfishlabel = v, () => fishingminigamecontrollercaughtfishlabel),
        ("fishing.minigame.controller.caught.nothing.label", v => fishingminigamecontrollercaughtnothinglabel = v, () => fishingminigamecontrollercaughtnothinglabel),
        ("gameover.over.label", v => gameoveroverlabel = v, () => gameoveroverlabel),
        ("harvestable.object.no.leaves.label", v => harvestableobjectnoleaveslabel = v, () => harvestableobjectnoleaveslabel),
        ("interact.add.label", v => interactaddlabel = v, () => interactaddlabel),
        ("interact.cook.label", v => interactcooklabel = v, () => interactcooklabel),
        ("interact.craft.label", v => interactcraftlabel = v, () => interactcraftlabel),
        ("interact.eat.label", v => interacteatlabel = v, () => interacteatlabel),
        ("interact.harvest.label", v => interactharvestlabel = v, () => interactharvestlabel),
        ("interact.menu.charcoal.got.label", v => interactmenucharcoalgotlabel = v, () => interactmenucharcoalgotlabel),
        ("interact.menu.item.not.repairable.label", v => interactmenuitemnotrepairablelabel = v, () => interactmenuitemnotrepairablelabel),
        ("interact.menu.light.fire.first.label", v => interactmenulightfirefirstlabel = v, () => interactmenulightfirefirstlabel),
        ("interact.menu.you.crafted.label", v => interactmenuyoucraftedlabel = v, () => interactmenuyoucraftedlabel),
        ("interact.quarry.label", v => interactquarrylabel = v, () => interactquarrylabel),
        ("interact.rawresource.label", v => interactrawresourcelabel = v, () => interactrawresourcelabel),
        ("interact.take.label", v => interacttakelabel = v, () => interacttakelabel),
        ("interact.takeall.label", v => interacttakealllabel = v, () => interacttakealllabel),
        ("interact.upgrade.label", v => interactupgradelabel = v, () => interactupgradelabel),
        ("interact.woodgatheringmachine.label", v => interactwoodgatheringmachinelabel = v, () => interactwoodgatheringmachinelabel),
        ("inventory.alchemy.build.description.label", v => inventoryalchemybuilddescriptionlabel = v, () => inventoryalchemybuilddescriptionlabel),
        ("inventory.alchemy.build.label", v => inventoryalchemybuildlabel = v, () => inventoryalchemybuildlabel),
        ("inventory.aloevera.label", v => inventoryaloeveralabel = v, () => inventoryaloeveralabel),
        ("inventory.anvil.build.description.label", v => inventoryanvilbuilddescriptionlabel = v, () => inventoryanvilbuilddescriptionlabel),
        ("inventory.anvil.build.label", v => inventoryanvilbuildlabel = v, () => inventoryanvilbuildlabel),
        ("inventory.banana.build.label", v => inventorybananabuildlabel = v, () => inventorybananabuildlabel),
        ("inventory.bandage.label", v => inventorybandagelabel = v, () => inventorybandagelabel),
        ("inventory.barrel.build.label", v => inventorybarrelbuildlabel = v, () => inventorybarrelbuildlabel),
        ("inventory.bed.build.description.label", v => inventorybedbuilddescriptionlabel = v, () => inventorybedbuilddescriptionlabel),
        ("inventory.bed.build.label", v => inventorybedbuildlabel = v, () => inventorybedbuildlabel),
        ("inventory.bedsidedrawer.build.label", v => inventorybedsidedrawerbuildlabel = v, () => inventorybedsidedrawerbuildlabel),
        ("inventory.bench.build.label", v => inventorybenchbuildlabel = v, () => inventorybenchbuildlabel),
        ("inventory.berries.label", v => inventoryberrieslabel = v, () => inventoryberrieslabel),
        ("inventory.bolt.label", v => inventoryboltlabel = v, () => inventoryboltlabel),
        ("inventory.bookshelf.build.label", v => inventorybookshelfbuildlabel = v, () => inventorybookshelfbuildlabel),
        ("inventory.box.build.label", v => inventoryboxbuildlabel = v, () => inventoryboxbuildlabel),
        ("inventory.boxusplant.build.label", v => inventoryboxusplantbuildlabel = v, () => inventoryboxusplantbuildlabel),
        ("inventory.campfire.build.description.label", v => inventorycampfirebuilddescriptionlabel = v, () => inventorycampfirebuilddescriptionlabel),
        ("inventory.campfire.build.label", v => inventorycampfirebuildlabel = v, () => inventorycampfirebuildlabel),
        ("inventory.charcoal.label", v => inventorycharcoallabel = v, () => inventorycharcoallabel),
        ("inventory.closet.build.label", v => inventoryclosetbuildlabel = v, () => inventoryclosetbuildlabel),
        ("inventory.crystall.label", v => inventorycrystalllabel = v, () => inventorycrystalllabel),
        ("inventory.decorative.build.description.label", v => inventorydecorativebuilddescriptionlabel = v, () => inventorydecorativebuilddescriptionlabel),
        ("inventory.decorativebuy.build.description.label", v => inventorydecorativebuybuilddescriptionlabel = v, () => inventorydecorativebuybuilddescriptionlabel),
        ("inventory.desk.build.description.label", v => inventorydeskbuilddescriptionlabel = v, () => inventorydeskbuilddescriptionlabel),
        ("inventory.desk.build.label", v => inventorydeskbuildlabel = v, () => inventorydeskbuildlabel),
        ("inventory.doghouse.build.label", v => inventorydoghousebuildlabel = v, () => inventorydoghousebuildlabel),
        ("inventory.elkhead.build.label", v => inventoryelkheadbuildlabel = v, () => inventoryelkheadbuildlabel),
        ("inventory.engineeringtable.build.description.label", v => inventoryengineeringtablebuilddescriptionlabel = v, () => inventoryengineeringtablebuilddescriptionlabel),
        ("inventory.engineeringtable.build.label", v => inventoryengineeringtablebuildlabel = v, () => inventoryengineeringtablebuildlabel),
        ("inventory.feather.label", v => inventoryfeatherlabel = v, () => inventoryfeatherlabel),
        ("inventory.fence.build.label", v => inventoryfencebuildlabel = v, () => inventoryfencebuildlabel),
        ("inventory.floor.build.description.label", v => inventoryfloorbuilddescriptionlabel = v, () => inventoryfloorbuilddescriptionlabel),
        ("inventory.floor.build.label", v => inventoryfloorbuildlabel = v, () => inventoryfloorbuildlabel),
        ("inventory.fuel.label", v => inventoryfuellabel = v, () => inventoryfuellabel),
        ("inventory.fueldrill.build.description.label", v => inventoryfueldrillbuilddescriptionlabel = v, () => inventoryfueldrillbuilddescriptionlabel),
        ("inventory.fueldrill.build.label", v => inventoryfueldrillbuildlabel = v, () => inventoryfueldrillbuildlabel),
        ("inventory.gear.label", v => inventorygearlabel = v, () => inventorygearlabel),
        ("inventory.gunpowder.label", v => inventorygunpowderlabel = v, () => inventorygunpowderlabel),
        ("inventory.hay.build.label", v => inventoryhaybuildlabel = v, () => inventoryhaybuildlabel),
        ("inventory.horizontalwall.build.description.label", v => inventoryhorizontalwallbuilddescriptionlabel = v, () => inventoryhorizontalwallbuilddescriptionlabel),
        ("inventory.horizontalwall.build.label", v => inventoryhorizontalwallbuildlabel = v, () => inventoryhorizontalwallbuildlabel),
        ("inventory.iron.label", v => inventoryironlabel = v, () => inventoryironlabel),
        ("inventory.ironbar.label", v => inventoryironbarlabel = v, () => inventoryironbarlabel),
        ("inventory.lamp.build.label", v => inventorylampbuildlabel = v, () => inventorylampbuildlabel),
        ("inventory.largelog.label", v => inventorylargeloglabel = v, () => inventorylargeloglabel),
        ("inventory.leaf.label", v => inventoryleaflabel = v, () => inventoryleaflabel),
        ("inventory.maximus.label", v => inventorymaximuslabel = v, () => inventorymaximuslabel),
        ("inventory.meat.label", v => inventorymeatlabel = v, () => inventorymeatlabel),
        ("inventory.meatrack.build.description.label", v => inventorymeatrackbuilddescriptionlabel = v, () => inventorymeatrackbuilddescriptionlabel),
        ("inventory.meatrack.build.label", v => inventorymeatrackbuildlabel = v, () => inventorymeatrackbuildlabel),
        ("inventory.metalsheet.label", v => inventorymetalsheetlabel = v, () => inventorymetalsheetlabel),
        ("inventory.nails.label", v => inventorynailslabel = v, () => inventorynailslabel),
        ("inventory.plank.label", v => inventoryplanklabel = v, () => inventoryplanklabel),
        ("inventory.portal.build.description.label", v => inventoryportalbuilddescriptionlabel = v, () => inventoryportalbuilddescriptionlabel),
        ("inventory.portal.build.label", v => inventoryportalbuildlabel = v, () => inventoryportalbuildlabel),
        ("inventory.postbox.build.label", v => inventorypostboxbuildlabel = v, () => inventorypostboxbuildlabel),
        ("inventory.rawfuel.label", v => inventoryrawfuellabel = v, () => inventoryrawfuellabel),
        ("inventory.refinery.build.description.label", v => inventoryrefinerybuilddescriptionlabel = v, () => inventoryrefinerybuilddescriptionlabel),
        ("inventory.refinery.build.label", v => inventoryrefinerybuildlabel = v, () => inventoryrefinerybuildlabel),
        ("inventory.rifleammo.label", v => inventoryrifleammolabel = v, () => inventoryrifleammolabel),
        ("inventory.seed.label", v => inventoryseedlabel = v, () => inventoryseedlabel),
        ("inventory.skytrap.build.description.label", v => inventoryskytrapbuilddescriptionlabel = v, () => inventoryskytrapbuilddescriptionlabel),
        ("inventory.skytrap.build.label", v => inventoryskytrapbuildlabel = v, () => inventoryskytrapbuildlabel),
        ("inventory.smelter.build.description.label", v => inventorysmelterbuilddescriptionlabel = v, () => inventorysmelterbuilddescriptionlabel),
        ("inventory.smelter.build.label", v => inventorysmelterbuildlabel = v, () => inventorysmelterbuildlabel),
        ("inventory.sofa.build.label", v => inventorysofabuildlabel = v, () => inventorysofabuildlabel),
        ("inventory.soil.build.description.label", v => inventorysoilbuilddescriptionlabel = v, () => inventorysoilbuilddescriptionlabel),
        ("inventory.soil.build.label", v => inventorysoilbuildlabel = v, () => inventorysoilbuildlabel),
        ("inventory.speedpotion.label", v => inventoryspeedpotionlabel = v, () => inventoryspeedpotionlabel),
        ("inventory.spikes.build.description.label", v => inventoryspikesbuilddescriptionlabel = v, () => inventoryspikesbuilddescriptionlabel),
        ("inventory.spikes.build.label", v => inventoryspikesbuildlabel = v, () => inventoryspikesbuildlabel),
        ("inventory.stairs.build.description.label", v => inventorystairsbuilddescriptionlabel = v, () => inventorystairsbuilddescriptionlabel),
        ("inventory.stairs.build.label", v => inventorystairsbuildlabel = v, () => inventorystairsbuildlabel),
        ("inventory.sticks.label", v => inventorystickslabel = v, () => inventorystickslabel),
        ("inventory.stone.label", v => inventorystonelabel = v, () => inventorystonelabel),
        ("inventory.sulfur.label", v => inventorysulfurlabel = v, () => inventorysulfurlabel),
        ("inventory.summon.pet.label", v => inventorysummonpetlabel = v, () => inventorysummonpetlabel),
        ("inventory.summons.label", v => inventorysummonslabel = v, () => inventorysummonslabel),
        ("inventory.table.build.label", v => inventorytablebuildlabel = v, () => inventorytablebuildlabel),
        ("inventory.tower.build.description.label", v => inventorytowerbuilddescriptionlabel = v, () => inventorytowerbuilddescriptionlabel),
        ("inventory.tower.build.label", v => inventorytowerbuildlabel = v, () => inventorytowerbuildlabel),
        ("inventory.verticalwall.build.description.label", v => inventoryverticalwallbuilddescriptionlabel = v, () => inventoryverticalwallbuilddescriptionlabel),
        ("inventory.verticalwall.build.label", v => inventoryverticalwallbuildlabel = v, () => inventoryverticalwallbuildlabel),
        ("inventory.well.build.description.label", v => inventorywellbuilddescriptionlabel = v, () => inventorywellbuilddescriptionlabel),
        ("inventory.well.build.label", v => inventorywellbuildlabel = v, () => inventorywellbuildlabel),
        ("inventory.wood.label", v => inventorywoodlabel = v, () => inventorywoodlabel),
        ("inventory.woodchip.label", v => inventorywoodchiplabel = v, () => inventorywoodchiplabel),
        ("inventory.worm.label", v => inventorywormlabel = v, () => inventorywormlabel),
        ("level.unlocked.item.unlocked.at.label", v => levelunlockeditemunlockedatlabel = v, () => levelunlockeditemunlockedatlabel),
        ("main.menu.char.select.label", v => mainMenuStartCharSelect = v, () => mainMenuStartCharSelect),
        ("main.menu.delete.files.dialog.label", v => mainMenuStartAreYouSureDeleteDialog = v, () => mainMenuStartAreYouSureDeleteDialog),
        ("main.menu.delete.save.label", v => mainMenuStartDeleteSave = v, () => mainMenuStartDeleteSave),
        ("main.menu.play.creative.label", v => mainMenuStartCreative = v, () => mainMenuStartCreative),
        ("main.menu.play.multiplayer.coop.label", v => mainMenuStartMultiplayerCoop = v, () => mainMenuStartMultiplayerCoop),
        ("main.menu.play.survival.label", v => mainMenuStartSurvival = v, () => mainMenuStartSurvival),
        ("main.menu.restore.save.dialog.label", v => mainmenurestoresavedialoglabel = v, () => mainmenurestoresavedialoglabel),
        ("main.menu.restore.save.done.label", v => mainmenurestoresavedonelabel = v, () => mainmenurestoresavedonelabel),
        ("main.menu.restore.save.failed.label", v => mainmenurestoresavefailedlabel = v, () => mainmenurestoresavefailedlabel),
        ("main.menu.restore.save.label", v => mainmenurestoresavelabel = v, () => mainmenurestoresavelabel),
        ("main.menu.restore.save.none.label", v => mainmenurestoresavenonelabel = v, () => mainmenurestoresavenonelabel),
        ("meat.rack.controller.meatrack.full.label", v => meatrackcontrollermeatrackfulllabel = v, () => meatrackcontrollermeatrackfulllabel),
        ("meat.rack.controller.no.meat.label", v => meatrackcontrollernomeatlabel = v, () => meatrackcontrollernomeatlabel),
        ("meat.rack.controller.not.eatable.label", v => meatrackcontrollernoteatablelabel = v, () => meatrackcontrollernoteatablelabel),
        ("multiplayer.lobby.host.label", v => multiplayerlobbyhostlabel = v, () => multiplayerlobbyhostlabel),
        ("multiplayer.lobby.join.label", v => multiplayerlobbyjoinlabel = v, () => multiplayerlobbyjoinlabel),
        ("multiplayer.lobby.local.network.label", v => multiplayerlobbylocalnetworklabel = v, () => multiplayerlobbylocalnetworklabel),
        ("multiplayer.lobby.player.hosts.label", v => multiplayerlobbyplayerhostslabel = v, () => multiplayerlobbyplayerhostslabel),
        ("multiplayer.lobby.player.joins.label", v => multiplayerlobbyplayerjoinslabel = v, () => multiplayerlobbyplayerjoinslabel),
        ("multiplayer.lobby.search.for.game.label", v => multiplayerlobbysearchforgamelabel = v, () => multiplayerlobbysearchforgamelabel),
        ("multiplayer.lobby.status.label", v => multiplayerlobbystatuslabel = v, () => multiplayerlobbystatuslabel),
        ("multiplayer.lobby.tip.one.label", v => multiplayerlobbytiponelabel = v, () => multiplayerlobbytiponelabel),
        ("multiplayer.lobby.tip.two.label", v => multiplayerlobbytiptwolabel = v, () => multiplayerlobbytiptwolabel),
        ("node.to.build.obstructed.label", v => nodetobuildobstructedlabel = v, () => nodetobuildobstructedlabel),
        ("player.aim.instruction.label", v => playeraiminstructionlabel = v, () => playeraiminstructionlabel),
        ("player.gain.food.water.label", v => playergainfoodwaterlabel = v, () => playergainfoodwaterlabel),
        ("seed.planting.has.seed.label", v => seedplantinghasseedlabel = v, () => seedplantinghasseedlabel),
        ("seed.planting.no.seeds.label", v => seedplantingnoseedslabel = v, () => seedplantingnoseedslabel),
        ("seed.planting.not.grown.label", v => seedplantingnotgrownlabel = v, () => seedplantingnotgrownlabel),
        ("seed.planting.seed.planted.label", v => seedplantingseedplantedlabel = v, () => seedplantingseedplantedlabel),
        ("settings.quality.antialiasing.label", v => settingsqualityantialiasinglabel = v, () => settingsqualityantialiasinglabel),
        ("settings.quality.enable.camera.rotation.label", v => settingsqualityenablecamerarotationlabel = v, () => settingsqualityenablecamerarotationlabel),
        ("settings.quality.extra.terrain.quality.label", v => settingsqualityextraterrainqualitylabel = v, () => settingsqualityextraterrainqualitylabel),
        ("settings.quality.fantastic.label", v => settingsqualityfantasticlabel = v, () => settingsqualityfantasticlabel),
        ("settings.quality.fastest.label", v => settingsqualityfastestlabel = v, () => settingsqualityfastestlabel),
        ("settings.quality.good.label", v => settingsqualitygoodlabel = v, () => settingsqualitygoodlabel),
        ("settings.quality.title", v => settingsqualitytitle = v, () => settingsqualitytitle),
        ("settings.quality.vegetation.label", v => settingsqualityvegetationlabel = v, () => settingsqualityvegetationlabel),
        ("sword.hit.equip.axe.first.label", v => swordhitequipaxefirstlabel = v, () => swordhitequipaxefirstlabel),
        ("sword.hit.equip.pickaxe.first.label", v => swordhitequippickaxefirstlabel = v, () => swordhitequippickaxefirstlabel),
        ("tutorial.build.bed.label", v => tutorialbuildbedlabel = v, () => tutorialbuildbedlabel),
        ("tutorial.build.craft.label", v => tutorialbuildcraftlabel = v, () => tutorialbuildcraftlabel),
        ("tutorial.explore.label", v => tutorialexplorelabel = v, () => tutorialexplorelabel),
        ("tutorial.menu.tabs.label", v => tutorialmenutabslabel = v, () => tutorialmenutabslabel),
        ("tutorial.more.info.label", v => tutorialmoreinfolabel = v, () => tutorialmoreinfolabel),
        ("tutorial.pickup.label", v => tutorialpickuplabel = v, () => tutorialpickuplabel),
        ("tutorial.protect.artifact.label", v => tutorialprotectartifactlabel = v, () => tutorialprotectartifactlabel),
        ("tutorial.tap.tree.label", v => tutorialtaptreelabel = v, () => tutorialtaptreelabel),
        ("tutorial.tip.one.label", v => tutorialtiponelabel = v, () => tutorialtiponelabel),
        ("tutorial.tip.two.label", v => tutorialtiptwolabel = v, () => tutorialtiptwolabel),
        ("tutorial.title.label", v => tutorialtitlelabel = v, () => tutorialtitlelabel),
        ("tutorial.well.food.label", v => tutorialwellfoodlabel = v, () => tutorialwellfoodlabel),
        ("wall.already.full.hp.label", v => wallalreadyfullhplabel = v, () => wallalreadyfullhplabel),
        ("wall.upgrade.one.resources.label", v => wallupgradeoneresourceslabel = v, () => wallupgradeoneresourceslabel),
        ("wall.upgrade.three.resources.label", v => wallupgradethreeresourceslabel = v, () => wallupgradethreeresourceslabel),
        ("wall.upgrade.two.resources.label", v => wallupgradetworesourceslabel = v, () => wallupgradetworesourceslabel),
        ("compass.base.label", v => compassbaselabel = v, () => compassbaselabel),
        ("hints.title.label", v => hintstitlelabel = v, () => hintstitlelabel),
        ("hints.move.label", v => hintsmovelabel = v, () => hintsmovelabel),
        ("hints.attack.label", v => hintsattacklabel = v, () => hintsattacklabel),
        ("hints.tools.label", v => hintstoolslabel = v, () => hintstoolslabel),
        ("hints.inventory.label", v => hintsinventorylabel = v, () => hintsinventorylabel),
        ("hints.pause.label", v => hintspauselabel = v, () => hintspauselabel),
        ("hints.gotit.label", v => hintsgotitlabel = v, () => hintsgotitlabel),
        ("common.continue.label", v => commoncontinuelabel = v, () => commoncontinuelabel),
        ("common.world.map.label", v => commonworldmaplabel = v, () => commonworldmaplabel),
        ("common.main.menu.label", v => commonmainmenulabel = v, () => commonmainmenulabel),
        ("worldmap.energy.label", v => worldmapenergylabel = v, () => worldmapenergylabel),
        ("worldmap.travel.cost.label", v => worldmaptravelcostlabel = v, () => worldmaptravelcostlabel),
        ("worldmap.travel.label", v => worldmaptravellabel = v, () => worldmaptravellabel),
        ("area.main.label", v => areamainlabel = v, () => areamainlabel),
        ("area.sand.label", v => areasandlabel = v, () => areasandlabel),
        ("area.snow.label", v => areasnowlabel = v, () => areasnowlabel),
        ("area.swamp.label", v => areaswamplabel = v, () => areaswamplabel),
        ("area.rocky.label", v => arearockylabel = v, () => arearockylabel),
        ("interact.drink.label", v => interactdrinklabel = v, () => interactdrinklabel),
        ("interact.place.label", v => interactplacelabel = v, () => interactplacelabel),
        ("inventory.title.label", v => inventorytitlelabel = v, () => inventorytitlelabel),
        ("inventory.roottrap.label", v => inventoryroottraplabel = v, () => inventoryroottraplabel),
        ("cloud.save.unreadable.label", v => cloudsaveunreadablelabel = v, () => cloudsaveunreadablelabel),
        ("crafting.shoulderarmor.build.label", v => craftingshoulderarmorbuildlabel = v, () => craftingshoulderarmorbuildlabel),
        ("inventory.bookstand.build.label", v => inventorybookstandbuildlabel = v, () => inventorybookstandbuildlabel),
        ("inventory.cauldron.build.label", v => inventorycauldronbuildlabel = v, () => inventorycauldronbuildlabel),
        ("inventory.house.build.label", v => inventoryhousebuildlabel = v, () => inventoryhousebuildlabel),
        ("shop.bought.bolt.label", v => shopboughtboltlabel = v, () => shopboughtboltlabel),
        ("shop.bought.gold.coins.label", v => shopboughtgoldcoinslabel = v, () => shopboughtgoldcoinslabel),
        ("shop.bought.meat.label", v => shopboughtmeatlabel = v, () => shopboughtmeatlabel),
        ("shop.bought.seed.label", v => shopboughtseedlabel = v, () => shopboughtseedlabel),
        ("shop.gold.coins.label", v => shopgoldcoinslabel = v, () => shopgoldcoinslabel),
        ("shop.no.gold.bars.label", v => shopnogoldbarslabel = v, () => shopnogoldbarslabel),
        ("shop.tab.base.label", v => shoptabbaselabel = v, () => shoptabbaselabel),
        ("shop.tab.basic.label", v => shoptabbasiclabel = v, () => shoptabbasiclabel),
        ("shop.tab.consumables.label", v => shoptabconsumableslabel = v, () => shoptabconsumableslabel),
        ("shop.tab.decorative.label", v => shoptabdecorativelabel = v, () => shoptabdecorativelabel),
        ("shop.trader.title.label", v => shoptradertitlelabel = v, () => shoptradertitlelabel),
        ("interact.build.label", v => interactbuildlabel = v, () => interactbuildlabel),
        ("wave.coming.label", v => wavecominglabel = v, () => wavecominglabel),
        ("gameover.artifact.fallen.label", v => gameoverartifactfallenlabel = v, () => gameoverartifactfallenlabel),
        ("video.waiting.label", v => videowaitinglabel = v, () => videowaitinglabel),
        ("video.reward.label", v => videorewardlabel = v, () => videorewardlabel),
        ("video.skip.label", v => videoskiplabel = v, () => videoskiplabel),
        ("video.chest.title.label", v => videochesttitlelabel = v, () => videochesttitlelabel),
        ("video.chest.watch.label", v => videochestwatchlabel = v, () => videochestwatchlabel),
        ("video.chest.detail.label", v => videochestdetaillabel = v, () => videochestdetaillabel),
        ("video.gold.offer.label", v => videogoldofferlabel = v, () => videogoldofferlabel),
        ("video.tutorial.label", v => videotutoriallabel = v, () => videotutoriallabel),
        ("video.share.facebook.label", v => videosharefacebooklabel = v, () => videosharefacebooklabel),
        ("video.share.twitter.label", v => videosharetwitterlabel = v, () => videosharetwitterlabel),
        ("video.rate.label", v => videoratelabel = v, () => videoratelabel),
        ("video.desktop.store.label", v => videodesktopstorelabel = v, () => videodesktopstorelabel),
        ("video.other.app.label", v => videootherapplabel = v, () => videootherapplabel),
        ("platform.link.missing.label", v => platformlinkmissinglabel = v, () => platformlinkmissinglabel),
        ("npc.chat.goodbye.label", v => npcchatgoodbyelabel = v, () => npcchatgoodbyelabel),
        ("npc.crystal.greeting1.label", v => npccrystalgreeting1label = v, () => npccrystalgreeting1label),
        ("npc.crystal.greeting2.label", v => npccrystalgreeting2label = v, () => npccrystalgreeting2label),
        ("npc.crystal.question1.label", v => npccrystalquestion1label = v, () => npccrystalquestion1label),
        ("npc.crystal.question2.label", v => npccrystalquestion2label = v, () => npccrystalquestion2label),
        ("npc.crystal.answer1.label", v => npccrystalanswer1label = v, () => npccrystalanswer1label),
        ("npc.crystal.answer2.label", v => npccrystalanswer2label = v, () => npccrystalanswer2label),
        ("npc.tailor.greeting1.label", v => npctailorgreeting1label = v, () => npctailorgreeting1label),
        ("npc.tailor.greeting2.label", v => npctailorgreeting2label = v, () => npctailorgreeting2label),
        ("npc.tailor.question1.label", v => npctailorquestion1label = v, () => npctailorquestion1label),
        ("npc.tailor.question2.label", v => npctailorquestion2label = v, () => npctailorquestion2label),
        ("npc.tailor.answer1.label", v => npctailoranswer1label = v, () => npctailoranswer1label),
        ("npc.tailor.answer2.label", v => npctailoranswer2label = v, () => npctailoranswer2label),
        ("clothing.shop.title.label", v => clothingshoptitlelabel = v, () => clothingshoptitlelabel),
        ("clothing.shop.hint.label", v => clothingshophintlabel = v, () => clothingshophintlabel),
        ("clothing.no.gold.coins.label", v => clothingnogoldcoinslabel = v, () => clothingnogoldcoinslabel),
        ("clothing.bought.item.label", v => clothingboughtitemlabel = v, () => clothingboughtitemlabel),
        ("interact.wardrobe.label", v => interactwardrobelabel = v, () => interactwardrobelabel),
        ("clothing.wardrobe.hint.label", v => clothingwardrobehintlabel = v, () => clothingwardrobehintlabel),
        ("clothing.wardrobe.clear.label", v => clothingwardrobeclearlabel = v, () => clothingwardrobeclearlabel),
        ("clothing.wardrobe.empty.label", v => clothingwardrobeemptylabel = v, () => clothingwardrobeemptylabel),
        ("clothing.strawhat.label", v => clothingstrawhatlabel = v, () => clothingstrawhatlabel),
        ("clothing.woolcap.label", v => clothingwoolcaplabel = v, () => clothingwoolcaplabel),
        ("clothing.tophat.label", v => clothingtophatlabel = v, () => clothingtophatlabel),
        ("clothing.leathervest.label", v => clothingleathervestlabel = v, () => clothingleathervestlabel),
        ("clothing.plaidshirt.label", v => clothingplaidshirtlabel = v, () => clothingplaidshirtlabel),
        ("clothing.jeans.label", v => clothingjeanslabel = v, () => clothingjeanslabel),
        ("clothing.cargopants.label", v => clothingcargopantslabel = v, () => clothingcargopantslabel),
        ("clothing.rangersuit.label", v => clothingrangersuitlabel = v, () => clothingrangersuitlabel),
        ("clothing.tuxedo.label", v => clothingtuxedolabel = v, () => clothingtuxedolabel),
        ("provinggrounds.title.label", v => provinggroundstitlelabel = v, () => provinggroundstitlelabel),
        ("provinggrounds.score.label", v => provinggroundsscorelabel = v, () => provinggroundsscorelabel),
        ("provinggrounds.minutes.label", v => provinggroundsminuteslabel = v, () => provinggroundsminuteslabel),
        ("provinggrounds.seconds.label", v => provinggroundssecondslabel = v, () => provinggroundssecondslabel),
        ("provinggrounds.start.hint.label", v => provinggroundsstarthintlabel = v, () => provinggroundsstarthintlabel),
        ("provinggrounds.end.title.label", v => provinggroundsendtitlelabel = v, () => provinggroundsendtitlelabel),
        ("provinggrounds.end.comeback.label", v => provinggroundsendcomebacklabel = v, () => provinggroundsendcomebacklabel),
        ("provinggrounds.return.label", v => provinggroundsreturnlabel = v, () => provinggroundsreturnlabel),
        ("interact.plant.label", v => interactplantlabel = v, () => interactplantlabel),
        ("fishing.minigame.hint.label", v => fishingminigamehintlabel = v, () => fishingminigamehintlabel),
        ("fishing.minigame.catch.label", v => fishingminigamecatchlabel = v, () => fishingminigamecatchlabel),
        ("mine.title.label", v => minetitlelabel = v, () => minetitlelabel),
        ("mine.goal.label", v => minegoallabel = v, () => minegoallabel),
        ("mine.start.label", v => minestartlabel = v, () => minestartlabel),
        ("mine.lower.time.label", v => minelowertimelabel = v, () => minelowertimelabel),
        ("mine.won.pickup.label", v => minewonpickuplabel = v, () => minewonpickuplabel),
        ("mine.gold.bar.found.label", v => minegoldbarfoundlabel = v, () => minegoldbarfoundlabel),
        ("quest.title.label", v => questtitlelabel = v, () => questtitlelabel),
        ("quest.complete.label", v => questcompletelabel = v, () => questcompletelabel),
        ("quest.all.done.label", v => questalldonelabel = v, () => questalldonelabel),
        ("quest.gather.wood.label", v => questgatherwoodlabel = v, () => questgatherwoodlabel),
        ("quest.gather.stone.label", v => questgatherstonelabel = v, () => questgatherstonelabel),
        ("quest.build.table.label", v => questbuildtablelabel = v, () => questbuildtablelabel),
        ("quest.craft.planks.label", v => questcraftplankslabel = v, () => questcraftplankslabel),
        ("quest.build.wall.label", v => questbuildwalllabel = v, () => questbuildwalllabel),
        ("quest.build.bed.label", v => questbuildbedlabel = v, () => questbuildbedlabel),
        ("quest.survive.wave.label", v => questsurvivewavelabel = v, () => questsurvivewavelabel),
        ("multiplayer.lobby.ready.label", v => multiplayerlobbyreadylabel = v, () => multiplayerlobbyreadylabel),
        ("multiplayer.lobby.not.ready.label", v => multiplayerlobbynotreadylabel = v, () => multiplayerlobbynotreadylabel),
        ("multiplayer.lobby.players.label", v => multiplayerlobbyplayerslabel = v, () => multiplayerlobbyplayerslabel),
        ("multiplayer.lobby.match.starting.label", v => multiplayerlobbymatchstartinglabel = v, () => multiplayerlobbymatchstartinglabel),
        ("multiplayer.lobby.connecting.label", v => multiplayerlobbyconnectinglabel = v, () => multiplayerlobbyconnectinglabel),
        ("multiplayer.lobby.cancel.label", v => multiplayerlobbycancellabel = v, () => multiplayerlobbycancellabel),
        ("multiplayer.lobby.close.label", v => multiplayerlobbycloselabel = v, () => multiplayerlobbycloselabel),
        ("multiplayer.lobby.kicked.label", v => multiplayerlobbykickedlabel = v, () => multiplayerlobbykickedlabel),
        ("multiplayer.lobby.your.address.label", v => multiplayerlobbyyouraddresslabel = v, () => multiplayerlobbyyouraddresslabel),
        ("multiplayer.lobby.internet.label", v => multiplayerlobbyinternetlabel = v, () => multiplayerlobbyinternetlabel),
        ("multiplayer.lobby.internet.unavailable.label", v => multiplayerlobbyinternetunavailablelabel = v, () => multiplayerlobbyinternetunavailablelabel),
        ("multiplayer.lobby.search.failed.label", v => multiplayerlobbysearchfailedlabel = v, () => multiplayerlobbysearchfailedlabel),
        ("multiplayer.lobby.host.left.label", v => multiplayerlobbyhostleftlabel = v, () => multiplayerlobbyhostleftlabel),
        ("multiplayer.lobby.connection.lost.label", v => multiplayerlobbyconnectionlostlabel = v, () => multiplayerlobbyconnectionlostlabel),
        ("multiplayer.lobby.player.left.label", v => multiplayerlobbyplayerleftlabel = v, () => multiplayerlobbyplayerleftlabel),
        ("multiplayer.lobby.player.joined.label", v => multiplayerlobbyplayerjoinedlabel = v, () => multiplayerlobbyplayerjoinedlabel),
        ("multiplayer.lobby.not.an.address.label", v => multiplayerlobbynotanaddresslabel = v, () => multiplayerlobbynotanaddresslabel),
        ("multiplayer.lobby.refused.label", v => multiplayerlobbyrefusedlabel = v, () => multiplayerlobbyrefusedlabel),
        ("multiplayer.lobby.port.busy.label", v => multiplayerlobbyportbusylabel = v, () => multiplayerlobbyportbusylabel),
        ("multiplayer.lobby.remove.label", v => multiplayerlobbyremovelabel = v, () => multiplayerlobbyremovelabel),
        ("settings.tabs.general.label", v => settingstabsgenerallabel = v, () => settingstabsgenerallabel),
        ("settings.tabs.display.label", v => settingstabsdisplaylabel = v, () => settingstabsdisplaylabel),
        ("settings.tabs.sound.label", v => settingstabssoundlabel = v, () => settingstabssoundlabel),
        ("settings.tabs.controls.label", v => settingstabscontrolslabel = v, () => settingstabscontrolslabel),
        ("settings.tabs.accessibility.label", v => settingstabsaccessibilitylabel = v, () => settingstabsaccessibilitylabel),
        ("settings.display.mode.label", v => settingsdisplaymodelabel = v, () => settingsdisplaymodelabel),
        ("settings.display.windowed.label", v => settingsdisplaywindowedlabel = v, () => settingsdisplaywindowedlabel),
        ("settings.display.borderless.label", v => settingsdisplayborderlesslabel = v, () => settingsdisplayborderlesslabel),
        ("settings.display.fullscreen.label", v => settingsdisplayfullscreenlabel = v, () => settingsdisplayfullscreenlabel),
        ("settings.display.size.label", v => settingsdisplaysizelabel = v, () => settingsdisplaysizelabel),
        ("settings.display.vsync.label", v => settingsdisplayvsynclabel = v, () => settingsdisplayvsynclabel),
        ("settings.display.framecap.label", v => settingsdisplayframecaplabel = v, () => settingsdisplayframecaplabel),
        ("settings.display.nocap.label", v => settingsdisplaynocaplabel = v, () => settingsdisplaynocaplabel),
        ("settings.sound.effects.label", v => settingssoundeffectslabel = v, () => settingssoundeffectslabel),
        ("settings.sound.ambience.label", v => settingssoundambiencelabel = v, () => settingssoundambiencelabel),
        ("settings.sound.interface.label", v => settingssoundinterfacelabel = v, () => settingssoundinterfacelabel),
        ("settings.file.unreadable.label", v => settingsfileunreadablelabel = v, () => settingsfileunreadablelabel),
        ("settings.file.partlyreset.label", v => settingsfilepartlyresetlabel = v, () => settingsfilepartlyresetlabel),
        ("settings.access.title.label", v => settingsaccesstitlelabel = v, () => settingsaccesstitlelabel),
        ("settings.access.uiscale.label", v => settingsaccessuiscalelabel = v, () => settingsaccessuiscalelabel),
        ("settings.access.uiscale.limited.label", v => settingsaccessuiscalelimitedlabel = v, () => settingsaccessuiscalelimitedlabel),
        ("settings.access.subtitles.label", v => settingsaccesssubtitleslabel = v, () => settingsaccesssubtitleslabel),
        ("settings.access.highcontrast.label", v => settingsaccesshighcontrastlabel = v, () => settingsaccesshighcontrastlabel),
        ("settings.access.barpatterns.label", v => settingsaccessbarpatternslabel = v, () => settingsaccessbarpatternslabel),
        ("settings.access.reduceshake.label", v => settingsaccessreduceshakelabel = v, () => settingsaccessreduceshakelabel),
        ("settings.access.reduceflashing.label", v => settingsaccessreduceflashinglabel = v, () => settingsaccessreduceflashinglabel),
        ("subtitle.wavehorn.label", v => subtitlewavehornlabel = v, () => subtitlewavehornlabel),
        ("subtitle.wallhit.label", v => subtitlewallhitlabel = v, () => subtitlewallhitlabel),
        ("subtitle.artifact.label", v => subtitleartifactlabel = v, () => subtitleartifactlabel),
        ("subtitle.night.label", v => subtitlenightlabel = v, () => subtitlenightlabel),
        ("subtitle.creature.label", v => subtitlecreaturelabel = v, () => subtitlecreaturelabel),
        ("subtitle.direction.left.label", v => subtitledirectionleftlabel = v, () => subtitledirectionleftlabel),
        ("subtitle.direction.right.label", v => subtitledirectionrightlabel = v, () => subtitledirectionrightlabel),
        ("subtitle.direction.ahead.label", v => subtitledirectionaheadlabel = v, () => subtitledirectionaheadlabel),
        ("subtitle.direction.behind.label", v => subtitledirectionbehindlabel = v, () => subtitledirectionbehindlabel),
        ("settings.controls.tab", v => settingscontrolstab = v, () => settingscontrolstab),
        ("settings.controls.keyboard", v => settingscontrolskeyboard = v, () => settingscontrolskeyboard),
        ("settings.controls.gamepad", v => settingscontrolsgamepad = v, () => settingscontrolsgamepad),
        ("settings.controls.reset", v => settingscontrolsreset = v, () => settingscontrolsreset),
        ("settings.controls.attacktoggle", v => settingscontrolsattacktoggle = v, () => settingscontrolsattacktoggle),
        ("settings.controls.aimtoggle", v => settingscontrolsaimtoggle = v, () => settingscontrolsaimtoggle),
        ("settings.controls.sensitivity", v => settingscontrolssensitivity = v, () => settingscontrolssensitivity),
        ("settings.controls.waitkey", v => settingscontrolswaitkey = v, () => settingscontrolswaitkey),
        ("settings.controls.waitpad", v => settingscontrolswaitpad = v, () => settingscontrolswaitpad),
        ("settings.controls.unbound", v => settingscontrolsunbound = v, () => settingscontrolsunbound),
        ("settings.controls.moved", v => settingscontrolsmoved = v, () => settingscontrolsmoved),
        ("settings.controls.action.moveup", v => settingscontrolsactionmoveup = v, () => settingscontrolsactionmoveup),
        ("settings.controls.action.movedown", v => settingscontrolsactionmovedown = v, () => settingscontrolsactionmovedown),
        ("settings.controls.action.moveleft", v => settingscontrolsactionmoveleft = v, () => settingscontrolsactionmoveleft),
        ("settings.controls.action.moveright", v => settingscontrolsactionmoveright = v, () => settingscontrolsactionmoveright),
        ("settings.controls.action.attack", v => settingscontrolsactionattack = v, () => settingscontrolsactionattack),
        ("settings.controls.action.shoot", v => settingscontrolsactionshoot = v, () => settingscontrolsactionshoot),
        ("settings.controls.action.turnleft", v => settingscontrolsactionturnleft = v, () => settingscontrolsactionturnleft),
        ("settings.controls.action.turnright", v => settingscontrolsactionturnright = v, () => settingscontrolsactionturnright),
        ("settings.controls.action.zoomin", v => settingscontrolsactionzoomin = v, () => settingscontrolsactionzoomin),
        ("settings.controls.action.zoomout", v => settingscontrolsactionzoomout = v, () => settingscontrolsactionzoomout),
        ("settings.controls.action.back", v => settingscontrolsactionback = v, () => settingscontrolsactionback),
        ("settings.controls.action.pause", v => settingscontrolsactionpause = v, () => settingscontrolsactionpause),
        ("settings.controls.action.inventory", v => settingscontrolsactioninventory = v, () => settingscontrolsactioninventory),
        ("settings.controls.action.buildmenu", v => settingscontrolsactionbuildmenu = v, () => settingscontrolsactionbuildmenu),
        ("prompt.key.space", v => promptkeyspace = v, () => promptkeyspace),
        ("prompt.key.enter", v => promptkeyenter = v, () => promptkeyenter),
        ("prompt.key.escape", v => promptkeyescape = v, () => promptkeyescape),
        ("prompt.mouse.left", v => promptmouseleft = v, () => promptmouseleft),
        ("prompt.mouse.right", v => promptmouseright = v, () => promptmouseright),
        ("prompt.attack", v => promptattack = v, () => promptattack),
        ("prompt.confirm", v => promptconfirm = v, () => promptconfirm),
    ];

    /// <summary>
    /// Null until Label first runs. HasLabel calls Label and ignores the result just to get this
    /// map built, which is why it may then read the map with "!". The values are getters and not
    /// texts, so a newly loaded language or a reset shows through without rebuilding the map.
    /// </summary>
    static Dictionary<string, Func<string?>>? getters;

    /// <summary>
    /// The static label text of a key, as a reader of that field would see it (null before a load); for tables
    /// that name their label by key. A key that fills two texts gives the first.
    /// </summary>
    public static string? Label(string key)
    {
        // The map is built once and kept, because the table is readonly and nothing here changes
        // its rows. Later calls go straight to the lookup.
        if (getters == null)
        {
            // Filled as a local and put in the field after the loop, so the field does not hold a
            // half-filled map. The default string comparer makes keys case-sensitive:
            // "Common.back.label" does not match "common.back.label".
            var map = new Dictionary<string, Func<string?>>();
            // TryAdd keeps the entry already there, which gives the first row precedence. For
            // "common.no.label" the getter of commonNO is stored and the later one for
            // commonnolabel is passed over; Add would throw at that second row.
            foreach (var (k, _, get) in labelFields) map.TryAdd(k, get);
            getters = map;
        }
        // The getter runs now, so the caller gets the field's present text. Null has two meanings
        // here: the key is unknown, or its text has not been loaded; HasLabel tells the two apart.
        // A null key makes TryGetValue throw.
        return getters.TryGetValue(key, out var g) ? g() : null;
    }

    /// <summary>True when a static label text is filled from this key.</summary>
    public static bool HasLabel(string key) { Label(key); return getters!.ContainsKey(key); }

    /// <summary>All static label texts back to null, the state before the first load (tests call this between cases).</summary>
    public static void ResetLabels()
    {
        // Goes through the table and not the map, so both fields of a shared key are cleared,
        // commonnolabel as well as commonNO. The map in getters can stay, since its getters simply
        // return null afterwards.
        foreach (var (_, set, _) in labelFields) set(null);
    }
}
