/*
 * Paints and names the 42 faces of a card theme. Draw and Describe split the face number into the
 * same ranges: 0-26 suit cards, 27-30 court letters, 31-33 joker, chip and die, 34-37 suit
 * medallions, 38-41 emoji charms. A change to one range therefore has to be made in both.
 * SuitShape and SuitColour share one suit numbering (0 hearts, 1 spades, 2 clubs, 3 diamonds), and
 * the suit cards take their pip positions from TraditionalFaces.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// The card theme: hearts, spades and clubs from ace to nine with card pip layouts and a corner
/// index, the four court letters with diamonds, joker, chip and die, the four suit medallions as
/// the doll group and four dice as the flower group.
/// </summary>
internal sealed class PokerFaces(Fonts fonts) : FaceSet(fonts)
{
    private static readonly SKColor Red = Art.Hex("#E03C31");
    private static readonly SKColor Black = Art.Hex("#1A1A1A");
    private static readonly SKColor Green = Art.Hex("#145A26");
    private static readonly SKColor Blue = Art.Hex("#1F4FA8");
    /// <summary>
    /// The order is the suit number used by SuitShape and SuitColour, so it cannot be changed
    /// alone.
    /// </summary>
    private static readonly string[] SuitNames = ["hearts", "spades", "clubs", "diamonds"];
    private static readonly string[] Court = ["Jack", "Queen", "King", "Ace"];
    /// <summary>
    /// Runs parallel to CharmNames; both are indexed with the face number minus 38.
    /// </summary>
    private static readonly int[] Charms = [0x1F340, 0x1F3A9, 0x1F3B0, 0x1F3B2];
    private static readonly string[] CharmNames = ["Four-leaf clover", "Top hat", "Slot machine", "Lucky die"];
    /// <summary>
    /// Pip size as a share of the area's width, indexed by rank minus one: 0.7 for the single ace
    /// pip, 0.24 for the nine.
    /// </summary>
    private static readonly float[] PipSize = [0.7f, 0.44f, 0.37f, 0.37f, 0.32f, 0.28f, 0.23f, 0.22f, 0.24f];

    public override void Draw(SKCanvas c, int suit, SKRect area)
    {
        if (suit < 27)
        {
            // Face 14 gives s = 1 and n = 6, the six of spades.
            int s = suit / 9, n = suit % 9 + 1;
            var colour = SuitColour(s);
            float size = PipSize[n - 1] * area.Width;
            // The left margin of 30 keeps the pips clear of the rank in the corner. Pip size is
            // still taken from the full area, so this margin moves pips without shrinking them.
            var inner = new SKRect(area.Left + 30, area.Top + 8, area.Right - 8, area.Bottom - 8);
            foreach (var (x, y, _) in TraditionalFaces.DotLayouts[n - 1])
            {
                var p = At(inner, x, y);
                SuitShape(c, s, p.X, p.Y, size, colour);
            }
            string label = n == 1 ? "A" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Art.Text(c, label, area.Left + 14, area.Top + 18, Fonts.Black, 38, colour);
            return;
        }
        switch (suit)
        {
            // Suit cards have already returned, so this means 27 to 30. In the same way, the case
            // below 38 further down only sees 34 to 37.
            case < 31:
            {
                string letter = "JQKA"[suit - 27].ToString();
                Art.Text(c, letter, area.MidX, area.MidY - 30, Fonts.Serif, area.Width * 0.62f, Blue);
                float y = area.Bottom - 44;
                // The number of diamonds tells the court cards apart as well as the letter: one
                // for J (27) up to four for A (30).
                int count = suit - 26;
                for (int i = 0; i < count; i++)
                    SuitShape(c, 3, area.MidX + (i - (count - 1) / 2f) * 46, y, 40, Red);
                break;
            }
            case 31:
            {
                // Raised by 20 to leave room for the word below.
                using var star = Tiles.TileBody.Star(area.MidX, area.MidY - 20, 90, 38, 5);
                using var fill = Art.Fill(Art.Hex("#E0A526"));
                using var line = Art.Stroke(Black, 5);
                c.DrawPath(star, fill); c.DrawPath(star, line);
                Art.TextFit(c, "JOKER", area.MidX, area.Bottom - 34, Fonts.Black, 48, area.Width - 10, Black);
                break;
            }
            case 32: Chip(c, area); break;
            case 33: Die(c, area, 5, Black); break;
            case < 38:
            {
                // Four medallions of different build: filled disc, ring, filled square, diamond frame.
                int s = suit - 34;
                // Hearts and diamonds both come out red, so the build of the medallion and the
                // sign have to tell them apart.
                var col = SuitColour(s);
                float cx = area.MidX, cy = area.MidY, r = area.Width * 0.44f;
                switch (s)
                {
                    case 0:
                        using (var f = Art.Fill(col)) c.DrawCircle(cx, cy, r, f);
                        // White on the filled disc, since the sign would vanish in its own colour.
                        // The filled square does the same, while the two open frames use the suit
                        // colour.
                        SuitShape(c, s, cx, cy, r * 1.2f, SKColors.White);
                        break;
                    case 1:
                        using (var ring = Art.Stroke(col, 10)) c.DrawCircle(cx, cy, r, ring);
                        SuitShape(c, s, cx, cy, r * 1.3f, col);
                        break;
                    case 2:
                        using (var f = Art.Fill(col)) c.DrawRoundRect(new SKRect(cx - r, cy - r, cx + r, cy + r), 24, 24, f);
                        SuitShape(c, s, cx, cy, r * 1.3f, SKColors.White);
                        break;
                    default:
                        using (var frame = new SKPath())
                        {
                            // The frame is taller than wide: for an area 200 wide r is 88, so it
                            // reaches 88 sideways and 110 up and down.
                            frame.MoveTo(cx, cy - r * 1.25f); frame.LineTo(cx + r, cy); frame.LineTo(cx, cy + r * 1.25f); frame.LineTo(cx - r, cy); frame.Close();
                            using var l = Art.Stroke(col, 9);
                            c.DrawPath(frame, l);
                        }
                        SuitShape(c, s, cx, cy, r * 1.1f, col);
                        break;
                }
                // Drawn last so the frame and badge lie on top. False picks the doll group's
                // badge; the charms below pass true for the flower group's.
                GroupBadge(c, area, false);
                break;
            }
            default:
                // A face number above 41 runs past the end of Charms and throws
                // IndexOutOfRangeException.
                Art.Emoji(c, Fonts.Emoji, EmojiFaces.Cp(Charms[suit - 38]), area.MidX, area.MidY + 4, area.Width * 0.84f);
                GroupBadge(c, area, true);
                break;
        }
    }

    /// <summary>
    /// The arms are tried from top to bottom, so each upper limit relies on the ones before it.
    /// Face 13 gives 13 % 9 + 1 = 5 and 13 / 9 = 1, "5 of spades".
    /// </summary>
    public override string Describe(int suit) => suit switch
    {
        < 27 => $"{(suit % 9 == 0 ? "Ace" : (suit % 9 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))} of {SuitNames[suit / 9]}",
        < 31 => Court[suit - 27] + " of diamonds",
        31 => "Joker",
        32 => "Chip",
        33 => "Die showing five",
        < 38 => $"Medallion of {SuitNames[suit - 34]}",
        _ => CharmNames[suit - 38],
    };

    private static SKColor SuitColour(int s) => s switch { 0 => Red, 1 => Black, 2 => Green, _ => Red };

    /// <summary>Draws a card suit sign filling a box of <paramref name="size"/> centred on (x, y).</summary>
    public static void SuitShape(SKCanvas c, int s, float x, float y, float size, SKColor colour)
    {
        // The shapes are laid out in half-sizes from the centre, so h = 1 would reach the edge of
        // the box.
        float h = size / 2;
        using var p = new SKPath();
        switch (s)
        {
            case 0:
                // Starts at the bottom tip, goes up the left side to the notch at 0.45h above the
                // centre and comes back down as a mirror image. A changed control point needs its
                // twin changed too.
                p.MoveTo(x, y + h * 0.95f);
                p.CubicTo(x - h * 1.3f, y - h * 0.1f, x - h * 0.6f, y - h * 1.25f, x, y - h * 0.45f);
                p.CubicTo(x + h * 0.6f, y - h * 1.25f, x + h * 1.3f, y - h * 0.1f, x, y + h * 0.95f);
                break;
            case 1:
                p.MoveTo(x, y - h);
                // The right side curves down to the narrow neck, the straight lines make the foot,
                // and the last curve mirrors the first back to the tip.
                p.CubicTo(x + h * 1.25f, y - h * 0.1f, x + h * 0.7f, y + h * 0.85f, x + h * 0.05f, y + h * 0.3f);
                p.LineTo(x + h * 0.35f, y + h);
                p.LineTo(x - h * 0.35f, y + h);
                p.LineTo(x - h * 0.05f, y + h * 0.3f);
                p.CubicTo(x - h * 0.7f, y + h * 0.85f, x - h * 1.25f, y - h * 0.1f, x, y - h);
                break;
            case 2:
                // The three leaves together reach 0.9h above the centre and 0.95h to either side,
                // just within the box.
                p.AddCircle(x, y - h * 0.45f, h * 0.45f);
                p.AddCircle(x - h * 0.5f, y + h * 0.15f, h * 0.45f);
                p.AddCircle(x + h * 0.5f, y + h * 0.15f, h * 0.45f);
                p.MoveTo(x - h * 0.12f, y);
                p.LineTo(x - h * 0.38f, y + h);
                p.LineTo(x + h * 0.38f, y + h);
                p.LineTo(x + h * 0.12f, y);
                p.Close();
                break;
            // Any number other than 0, 1 or 2 gives the diamond; the court cards pass 3. It is
            // narrower than the box, 0.72h to each side.
            default:
                p.MoveTo(x, y - h); p.LineTo(x + h * 0.72f, y); p.LineTo(x, y + h); p.LineTo(x - h * 0.72f, y); p.Close();
                break;
        }
        using var fill = Art.Fill(colour);
        c.DrawPath(p, fill);
    }

    private static void Chip(SKCanvas c, SKRect area)
    {
        float cx = area.MidX, cy = area.MidY, r = area.Width * 0.44f;
        using (var outer = Art.Fill(Art.Hex("#1F4FA8"))) c.DrawCircle(cx, cy, r, outer);
        using (var notch = Art.Fill(SKColors.White))
            for (int i = 0; i < 8; i++)
            {
                // Every notch is drawn at the top of the chip and turned into place. Restore
                // undoes the turn, so the angles stay at multiples of 45 and do not add up.
                c.Save(); c.RotateDegrees(i * 45, cx, cy);
                c.DrawRect(cx - 12, cy - r, 24, 26, notch);
                c.Restore();
            }
        using (var ring = Art.Stroke(SKColors.White, 5)) c.DrawCircle(cx, cy, r * 0.62f, ring);
        using (var inner = Art.Fill(Art.Hex("#E0A526"))) c.DrawCircle(cx, cy, r * 0.5f, inner);
    }

    private static void Die(SKCanvas c, SKRect area, int pips, SKColor colour)
    {
        // The die is sized from the area's width only. For a width of 200 the side is 160, the
        // spots are 43.2 apart and 14.4 in radius, so they end 57.6 from the centre, inside the 80
        // of the half side.
        float s = area.Width * 0.8f, cx = area.MidX, cy = area.MidY;
        var r = new SKRect(cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2);
        using (var body = Art.Fill(colour)) c.DrawRoundRect(r, 26, 26, body);
        using var dot = Art.Fill(SKColors.White);
        float q = s * 0.27f;
        // Pairs are column and row steps from the centre, with -1 meaning left or up. Any count
        // other than 2 to 5 gets the six-spot layout.
        var spots = pips switch
        {
            2 => new[] { (-1, -1), (1, 1) },
            3 => [(-1, -1), (0, 0), (1, 1)],
            4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
            5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
            _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
        };
        foreach (var (dx, dy) in spots) c.DrawCircle(cx + dx * q, cy + dy * q, s * 0.09f, dot);
    }
}
