namespace Window.Tests;

/// <summary>
/// A player made of a script: it looks at the screen and uses only the mouse (motion, wheel, left
/// button). It clicks the amber button of a screen, finds the red marker over the target, brings
/// it under the centre a step at a time (learning how far the view moves per hand motion, as a
/// person does), zooms in, lays the centre on the target's chest below the marker and fires.
/// </summary>
internal sealed class ScriptedPlayer(DrivenGame game)
{
    private const int CentreX = DrivenGame.Width / 2, CentreY = DrivenGame.Height / 2;

    /// <summary>Mouse pixels per screen pixel of view shift, first guessed, then learned from each move.</summary>
    private double gainX = 0.5, gainY = 0.5;
    private readonly List<string> trace = new();

    /// <summary>What the player saw and did, for a failure message.</summary>
    public string Trace => string.Join('\n', trace);

    private static bool IsAmber((int R, int G, int B) c) => c.R > 225 && c.G is > 120 and < 215 && c.B < 115 && c.R - c.B > 130;

    private static bool IsMarkerRed((int R, int G, int B) c) => c.R > 185 && c.G < 90 && c.B < 90 && c.R - c.G > 120;

    /// <summary>
    /// Waits for an end screen and reads it by its title's colour: true for the green of
    /// "MISSION COMPLETE", false for the red of "MISSION FAILED", null when neither came in time.
    /// </summary>
    public bool? WaitForEndScreen(double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var look = game.Look();
            int green = Count(look, c => Near(c, (72, 196, 120))), red = Count(look, c => Near(c, (226, 72, 64)));
            if (green > 300 && green > 3 * red) return true;
            if (red > 300 && red > 3 * green) return false;
            game.Pause(0.3);
        }
        return null;
    }

    private static bool Near((int R, int G, int B) c, (int R, int G, int B) tone) =>
        Math.Abs(c.R - tone.R) < 36 && Math.Abs(c.G - tone.G) < 36 && Math.Abs(c.B - tone.B) < 36;

    /// <summary>Matching pixels where the end screens put their titles.</summary>
    private static int Count(Frame look, Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = 145; y < 215; y++)
            for (int x = 380; x < 900; x++)
                if (match(look.At(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Closes a test ad shown between scenes, as a player would: finds its red "TEST AD" badge and
    /// clicks the light "CLOSE" on the same row. False when no ad shows.
    /// </summary>
    public bool CloseTestAd()
    {
        var look = game.Look();
        var badge = look.Patches(c => Near(c, (226, 72, 64)), 0, 0, look.Width / 2, look.Height / 2)
            .Where(p => p.Right - p.Left > 100 && p.Bottom - p.Top is > 20 and < 70)
            .OrderByDescending(p => p.Count)
            .FirstOrDefault();
        if (badge.Count == 0) return false;
        var close = look.Find(c => c.R > 215 && c.G > 215 && c.B > 215, least: 10, left: badge.Right + 300, top: badge.Top, bottom: badge.Bottom + 1);
        if (close is not { } box) return false;
        game.MoveTo((box.Left + box.Right) / 2, (box.Top + box.Bottom) / 2);
        game.Pause(0.2);
        game.Click();
        return true;
    }

    /// <summary>
    /// Clicks the briefing's confirm button (again, while the briefing is still being put up) until
    /// play has captured the cursor <paramref name="times"/> times in all, closing the interstitial
    /// between missions first when one shows.
    /// </summary>
    public void ConfirmBriefing(int times)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            game.Pause(1);
            if (CloseTestAd()) continue;
            ClickPrimaryButton();
            if (game.Until(() => game.Count("Cursor captured for mouse look.") >= times, seconds: 3)) return;
        }
        Assert.Fail($"Confirming the briefing never started play.\n{game.Printed}");
    }

    /// <summary>Clicks the screen's primary (wide amber) button; false when none shows.</summary>
    public bool ClickPrimaryButton(string? name = null)
    {
        var look = game.Look(name);
        if (WidestAmberBand(look) is not { } at) return false;
        game.MoveTo(at.X, at.Y);
        game.Pause(0.2);
        game.Click();
        return true;
    }

    /// <summary>The centre of the first band of rows holding an amber run at least as wide as a button.</summary>
    private static (int X, int Y)? WidestAmberBand(Frame look)
    {
        int top = -1, bottom = -1, left = 0, right = 0;
        for (int y = 0; y < look.Height; y++)
        {
            var (start, length) = LongestRun(look, y);
            if (length >= 150)
            {
                if (top < 0) (top, left, right) = (y, start, start + length);
                bottom = y;
            }
            else if (top >= 0) break;
        }
        return top < 0 ? null : ((left + right) / 2, (top + bottom) / 2);
    }

    private static (int Start, int Length) LongestRun(Frame look, int y)
    {
        int best = 0, bestStart = 0, run = 0;
        for (int x = 0; x < look.Width; x++)
        {
            run = IsAmber(look.At(x, y)) ? run + 1 : 0;
            if (run > best) (best, bestStart) = (run, x - run + 1);
        }
        return (bestStart, best);
    }

    /// <summary>
    /// The red marker's box, away from the screen's edges where the controls are: the largest red
    /// patch standing taller than it is wide (a red car is wide and low), once the pieces a thin
    /// reticle line cuts it into are joined again.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom)? Marker(Frame look)
    {
        // Below the top bar and the banner ad, left of the zoom slider, above the controls.
        var best = JoinCutPieces(look.Patches(IsMarkerRed, 20, 150, DrivenGame.Width - 140, DrivenGame.Height - 140))
            .Where(p => p.Count >= 6 && p.Bottom - p.Top + 1 >= 1.3 * (p.Right - p.Left + 1))
            .OrderByDescending(p => p.Count)
            .FirstOrDefault();
        return best.Count == 0 ? null : (best.Left, best.Top, best.Right, best.Bottom);
    }

    /// <summary>Joins patches with at most a few pixels between them.</summary>
    private static List<(int Left, int Top, int Right, int Bottom, int Count)> JoinCutPieces(List<(int Left, int Top, int Right, int Bottom, int Count)> patches)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < patches.Count && !joined; i++)
                for (int j = i + 1; j < patches.Count && !joined; j++)
                {
                    var (a, b) = (patches[i], patches[j]);
                    // The reticle's hairlines cut across and down, so pieces may sit side by side or one over the other.
                    bool closeX = b.Left - a.Right <= 4 && a.Left - b.Right <= 4;
                    bool closeY = b.Top - a.Bottom <= 4 && a.Top - b.Bottom <= 4;
                    if (!closeX || !closeY) continue;
                    patches[i] = (Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom), a.Count + b.Count);
                    patches.RemoveAt(j);
                    joined = true;
                }
        }
        return patches;
    }

    /// <summary>
    /// Finds the marker and fires at the target under it: centres the marker at 1×, zooms in, lays
    /// the reticle near the chest, then, as the scope wanders, fires the moment the chest passes
    /// under the centre. False when the marker could not be found or the moment never came.
    /// </summary>
    public bool ShootMarkedTarget()
    {
        if (!Centre(TipOfMarker, tolerance: 10)) return false;
        game.Wheel(6);
        game.Pause(0.5);
        if (!Centre(ChestUnderMarker, tolerance: 14)) return false;
        int sumX = 0, sumY = 0;
        for (int look = 0; look < 40; look++)
        {
            var seen = game.Look();
            if (ChestUnderMarker(seen) is not { } chest)
            {
                // The marker is up only for the first seconds of play; the chest rests near the centre by now.
                trace.Add($"the marker went after {look} looks: fired at where the chest rests");
                game.Click();
                return true;
            }
            if (look % 5 == 0) trace.Add($"waiting: chest at {chest}");
            int offX = chest.X - CentreX, offY = chest.Y - CentreY;
            if (Math.Abs(offX) <= 6 && Math.Abs(offY) <= 9)
            {
                trace.Add($"fired with the chest at {chest}");
                game.Click();
                return true;
            }
            // The scope wanders round a resting point; every few looks the hand corrects toward where
            // the chest rests on average, not toward where the wander took it this moment.
            sumX += offX;
            sumY += offY;
            if (look % 8 == 7)
            {
                double restX = sumX / 8.0, restY = sumY / 8.0;
                if (Math.Abs(restX) > 3 || Math.Abs(restY) > 4) game.Move((int)Math.Round(restX * gainX), (int)Math.Round(restY * gainY));
                sumX = sumY = 0;
            }
        }
        trace.Add("the chest never came under the centre");
        return false;
    }

    private static (int X, int Y)? TipOfMarker(Frame look) => Marker(look) is { } m ? ((m.Left + m.Right) / 2, m.Bottom) : null;

    /// <summary>Zoomed in, the marker is about its own size over the target: the chest lies a little more than its height below its tip.</summary>
    private static (int X, int Y)? ChestUnderMarker(Frame look) =>
        Marker(look) is { } m ? ((m.Left + m.Right) / 2, m.Bottom + (int)((m.Bottom - m.Top) * 1.2)) : null;

    /// <summary>Moves the view until the point found in each look lies within <paramref name="tolerance"/> pixels of the centre.</summary>
    private bool Centre(Func<Frame, (int X, int Y)?> find, int tolerance)
    {
        (int X, int Y)? last = null;
        (int X, int Y) moved = (0, 0);
        for (int attempt = 0; attempt < 8; attempt++)
        {
            if (LookFor(find) is not { } point)
            {
                trace.Add("nothing found");
                return false;
            }
            trace.Add($"found {point}, gain {gainX:0.00}, {gainY:0.00}");
            if (last is { } before) Learn(before, point, moved);
            int offX = point.X - CentreX, offY = point.Y - CentreY;
            if (Math.Abs(offX) <= tolerance && Math.Abs(offY) <= tolerance) return true;
            moved = ((int)Math.Round(offX * gainX), (int)Math.Round(offY * gainY));
            if (moved == (0, 0)) moved = (Math.Sign(offX), Math.Sign(offY));
            game.Move(moved.X, moved.Y);
            game.Pause(0.25);
            last = point;
        }
        return false;
    }

    /// <summary>The point in the next look, looking again a few times before giving up, as a person glances twice.</summary>
    private (int X, int Y)? LookFor(Func<Frame, (int X, int Y)?> find)
    {
        for (int glance = 0; glance < 4; glance++)
        {
            if (find(game.Look()) is { } point) return point;
            trace.Add("looked again");
            game.Pause(0.2);
        }
        return null;
    }

    /// <summary>How far the point moved on screen for the hand's last motion sets the gain for the next.</summary>
    private void Learn((int X, int Y) before, (int X, int Y) after, (int X, int Y) moved)
    {
        double shiftX = before.X - after.X, shiftY = before.Y - after.Y;
        // Small moves say more about the scope's wander than about the hand, so only larger ones teach.
        if (Math.Abs(moved.X) >= 8 && Math.Abs(shiftX) >= 8) gainX = Math.Clamp(moved.X / shiftX, 0.05, 5);
        if (Math.Abs(moved.Y) >= 8 && Math.Abs(shiftY) >= 8) gainY = Math.Clamp(moved.Y / shiftY, 0.05, 5);
    }
}
