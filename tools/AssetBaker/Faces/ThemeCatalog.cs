/*
 * Builds the list of face sets that the baker can draw, and holds the picture tables for the three
 * emoji-based ones. Create passes one shared Fonts object to each set and gives each EmojiFaces
 * its own table of picture and English name. Themes are told apart by their place in the returned
 * array, and pictures by their place in a table, so reordering either changes what an index means.
 */
using Tessel.AssetBaker.Drawing;
using static Tessel.AssetBaker.Faces.EmojiFaces;

namespace Tessel.AssetBaker.Faces;

/// <summary>The seven face themes, in the order of the game's theme keys.</summary>
internal static class ThemeCatalog
{
    /// <summary>
    /// Builds new sets on each call, so a caller that needs them repeatedly should keep the array.
    /// The first two entries are the same class and differ by the ornate flag alone; indexes 2, 3
    /// and 6 are the emoji sets. Insert or move an entry only together with the theme keys that
    /// this order follows.
    /// </summary>
    public static FaceSet[] Create(Fonts fonts) =>
    [
        new TraditionalFaces(fonts, ornate: false),
        new TraditionalFaces(fonts, ornate: true),
        new EmojiFaces(fonts, Weapons),
        new EmojiFaces(fonts, Food),
        new CatFaces(fonts),
        new PokerFaces(fonts),
        new EmojiFaces(fonts, Antique),
    ];

    /// <summary>
    /// Holds 42 pairs, as do the other two tables, so a picture should be swapped in place rather
    /// than added or removed. Cp takes the code point as a number because most of these lie above
    /// 0xFFFF and would need a surrogate pair in a C# string.
    /// </summary>
    private static readonly (string, string)[] Weapons =
    [
        (Cp(0x1F5E1), "Dagger"), (Cp(0x2694), "Crossed swords"), (Cp(0x1F3F9), "Bow and arrow"), (Cp(0x1F6E1), "Shield"), (Cp(0x1FA93), "Axe"),
        (Cp(0x1F405), "Tiger"), (Cp(0x1F4A3), "Bomb"), (Cp(0x1FA83), "Boomerang"), (Cp(0x1F531), "Trident"), (Cp(0x2692), "Hammer and pick"),
        (Cp(0x1F941), "War drum"), (Cp(0x1F528), "Hammer"), (Cp(0x1FA9A), "Saw"), (Cp(0x1F9E8), "Firecracker"), (Cp(0x1F3AF), "Target"),
        (Cp(0x1FA96), "Helmet"), (Cp(0x1F9F2), "Magnet"), (Cp(0x1F3F0), "Castle"), (Cp(0x1F3EF), "Fortress"), (Cp(0x1F40E), "Horse"),
        (Cp(0x1F982), "Scorpion"), (Cp(0x1F40D), "Snake"), (Cp(0x1F52B), "Water pistol"), (Cp(0x1F30B), "Volcano"), (Cp(0x1F4A5), "Blast"),
        (Cp(0x1F525), "Fire"), (Cp(0x1F6A9), "Pennant"), (Cp(0x1F94A), "Boxing glove"),
        (Cp(0x1F409), "Dragon"), (Cp(0x1F985), "Eagle"), (Cp(0x1F43A), "Wolf"), (Cp(0x1F981), "Lion"), (Cp(0x1F417), "Boar"), (Cp(0x1F43B), "Bear"),
        (Cp(0x1F3C6), "Trophy"), (Cp(0x1F396), "Military medal"), (Cp(0x1F451), "Crown"), (Cp(0x1F4DC), "Scroll"),
        (Cp(0x1F977), "Ninja"), (Cp(0x1F482), "Guard"), (Cp(0x1F934), "Prince"), (Cp(0x1F9DD), "Elf"),
    ];

    /// <summary>
    /// No code point occurs twice within this table, which keeps its pictures distinct; check for
    /// that when replacing one.
    /// </summary>
    private static readonly (string, string)[] Food =
    [
        (Cp(0x1F34E), "Apple"), (Cp(0x1F95D), "Kiwi"), (Cp(0x1F34B), "Lemon"), (Cp(0x1F34C), "Banana"), (Cp(0x1F349), "Watermelon"),
        (Cp(0x1F347), "Grapes"), (Cp(0x1F353), "Strawberry"), (Cp(0x1F352), "Cherries"), (Cp(0x1F34D), "Pineapple"),
        (Cp(0x1F955), "Carrot"), (Cp(0x1F33D), "Corn"), (Cp(0x1F966), "Broccoli"), (Cp(0x1F344), "Mushroom"), (Cp(0x1F346), "Aubergine"),
        (Cp(0x1F951), "Avocado"), (Cp(0x1F336), "Chilli"), (Cp(0x1F954), "Potato"), (Cp(0x1F965), "Coconut"),
        (Cp(0x1F35E), "Bread"), (Cp(0x1F950), "Croissant"), (Cp(0x1F9C0), "Cheese"), (Cp(0x1F373), "Fried egg"), (Cp(0x1F95E), "Pancakes"),
        (Cp(0x1F354), "Burger"), (Cp(0x1F355), "Pizza"), (Cp(0x1F32E), "Taco"), (Cp(0x1F363), "Sushi"),
        (Cp(0x1F36A), "Biscuit"), (Cp(0x1F382), "Birthday cake"), (Cp(0x1F36B), "Chocolate"), (Cp(0x1F36D), "Lollipop"), (Cp(0x1F36F), "Honey"),
        (Cp(0x1F95C), "Peanuts"), (Cp(0x1F968), "Pretzel"),
        (Cp(0x2615), "Hot drink"), (Cp(0x1FAD6), "Teapot"), (Cp(0x1F9C3), "Juice box"), (Cp(0x1F964), "Cup with straw"),
        (Cp(0x1F369), "Doughnut"), (Cp(0x1F36C), "Sweet"), (Cp(0x1F361), "Dango"), (Cp(0x1F36E), "Custard"),
    ];

    /// <summary>
    /// Shares the scroll (0x1F4DC) and the drum (0x1F941) with Weapons, which does no harm since a
    /// set draws from a single table. Within this table the code points are all different.
    /// </summary>
    private static readonly (string, string)[] Antique =
    [
        (Cp(0x1F3FA), "Amphora"), (Cp(0x26B1), "Urn"), (Cp(0x1F5FF), "Stone head"), (Cp(0x1F570), "Mantel clock"), (Cp(0x231B), "Hourglass"),
        (Cp(0x1F9ED), "Compass"), (Cp(0x1F52D), "Telescope"), (Cp(0x1F52C), "Microscope"), (Cp(0x1FA94), "Oil lamp"),
        (Cp(0x1F9F3), "Luggage"), (Cp(0x1F3EE), "Paper lantern"), (Cp(0x1F4DC), "Scroll"), (Cp(0x1F5DD), "Old key"), (Cp(0x1F48E), "Gem"),
        (Cp(0x1FA91), "Chair"), (Cp(0x1F4FF), "Prayer beads"), (Cp(0x1FA99), "Coin"), (Cp(0x2697), "Alembic"),
        (Cp(0x1F3BB), "Violin"), (Cp(0x1FA95), "Banjo"), (Cp(0x1F941), "Drum"), (Cp(0x1F4EF), "Post horn"), (Cp(0x1F5FA), "World map"),
        (Cp(0x1F4D6), "Open book"), (Cp(0x1FAB6), "Feather"), (Cp(0x1F58B), "Fountain pen"), (Cp(0x1F9F5), "Thread"),
        (Cp(0x1FA9E), "Mirror"), (Cp(0x1F6CE), "Bell"),
        (Cp(0x1F9F8), "Teddy bear"), (Cp(0x1F4FB), "Radio"), (Cp(0x260E), "Telephone"), (Cp(0x1F4F7), "Camera"), (Cp(0x2696), "Scales"),
        (Cp(0x1FA86), "Nesting dolls"), (Cp(0x1F38E), "Festival dolls"), (Cp(0x1F5BC), "Framed picture"), (Cp(0x1F3DB), "Temple"),
        (Cp(0x1F33A), "Hibiscus"), (Cp(0x1F339), "Rose"), (Cp(0x1F940), "Wilted flower"), (Cp(0x1F490), "Bouquet"),
    ];
}
