/*
 * Turns moments in game time into fading marks. Each frame it watches the static kill score for a
 * rise and stamps the time; each draw pass it takes the age of that stamp and of FightFeed's last
 * strike and last downed helicopter, and the ages alone decide what shows and how strongly. A
 * moment that has not happened is negative infinity, so its age is infinite and it draws nothing.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Tells the gunner what his rounds did: white strokes round the crosshair when a round strikes an enemy, a red
/// ring of heavier strokes when an enemy goes down, and the kill score glowing with a word under it when it rises.
/// </summary>
public sealed class HitMarkers : Component
{
    public const float HitSeconds = 0.25f;
    public const float KillSeconds = 0.7f;
    public const float ScoreFlashSeconds = 1.4f;

    public const string KillWord = "ENEMY DOWN";
    public const string HelicopterWord = "HELICOPTER DOWN";

    private static readonly Color KillRed = new(1f, 0.22f, 0.16f);
    private static readonly Color Gold = new(1f, 0.85f, 0.3f);

    /// <summary>The mission's referee, whose kill score and HUD this follows.</summary>
    public PlayerHelthScript? Referee { get; set; }

    private readonly TextStyle _word = new() { Color = Gold, Alignment = TextAlignment.MiddleCenter };
    private int _score;
    private double _scoredAt = double.NegativeInfinity;

    protected override void OnFrame()
    {
        int score = PlayerHelthScript.EnemyKilledScore;
        // Only a rise counts. A drop, such as a score set back to 0, is just copied into _score,
        // so the next kill is again seen as a rise.
        if (score > _score)
        {
            _scoredAt = Time.Time;
        }
        _score = score;
    }

    protected override void OnDrawPass()
    {
        if (!HudView.InPlay(Referee))
        {
            return;
        }
        FightFeed feed = FightFeed.Of(Engine);
        double now = Time.Time;
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        var centre = new Vector2(w / 2f, h / 2f);
        // Either sort of kill sets off the red ring, and the later one restarts it.
        double downed = Math.Max(_scoredAt, feed.LastDowned);
        float sinceKill = (float)(now - downed);
        float sinceHit = (float)(now - feed.LastStrike);
        if (sinceKill < KillSeconds)
        {
            // Pops out, then shrinks back and fades.
            float t = sinceKill / KillSeconds;
            // From 0.184 of the screen's height down to 0.144; halfway, at 0.35 s, it is 0.164
            // with alpha 0.75.
            float size = h * 0.16f * (1.15f - 0.25f * t);
            Draw(CombatTextures.KillMark, centre, size, KillRed.WithAlpha(1f - t * t));
        }
        else if (sinceHit < HitSeconds)
        {
            Draw(CombatTextures.HitMark, centre, h * 0.085f, Color.White.WithAlpha(1f - sinceHit / HitSeconds));
        }
        float sinceScore = (float)(now - _scoredAt);
        float sinceHeli = (float)(now - feed.LastDowned);
        if (sinceScore < ScoreFlashSeconds)
        {
            // Swings between 1 and 0.1 about every 0.45 s, starting at full, so the glow beats
            // some three times while it fades.
            float pulse = 0.55f + 0.45f * MathF.Cos(sinceScore * 14f);
            Gui.Tint = Gold.WithAlpha(pulse * (1f - sinceScore / ScoreFlashSeconds));
            Gui.DrawTexture(new Rect(0.38f * w - 0.02f * w, 0.0215f * h - 0.025f * h, 0.24f * w, 0.18f * h), CombatTextures.ScoreGlow);
            Gui.Tint = Color.White;
        }
        string? word = sinceScore < ScoreFlashSeconds ? KillWord : sinceHeli < ScoreFlashSeconds ? HelicopterWord : null;
        if (word is not null)
        {
            // The smaller age is under ScoreFlashSeconds whenever a word was chosen, so alpha
            // stays above 0, and an infinite age drops out.
            float age = MathF.Min(sinceScore, sinceHeli);
            _word.FontSize = (int)(h * 0.04f);
            _word.Color = Gold.WithAlpha(1f - age / ScoreFlashSeconds);
            Gui.Label(new Rect(0.33f * w, 0.16f * h, 0.3f * w, 0.06f * h), word, _word);
        }
    }

    private void Draw(Texture texture, Vector2 centre, float size, Color tint)
    {
        Gui.Tint = tint;
        Gui.DrawTexture(new Rect(centre.X - size / 2f, centre.Y - size / 2f, size, size), texture);
        // The tint stays set on Gui between calls, so white is put back for whatever draws next.
        Gui.Tint = Color.White;
    }
}
