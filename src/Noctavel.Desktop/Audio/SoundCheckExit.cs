using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Audio;

/// <summary>The <c>--sound-check</c> run: plays the asked-for sounds in a scene of their own, reports how many were heard, and closes the program.</summary>
public sealed class SoundCheckExit : GameComponent
{
    private readonly NoctavelGame game;
    private readonly IReadOnlyList<SoundCR.SoundType> sounds;
    private SoundCheck check;

    public SoundCheckExit(NoctavelGame game, IReadOnlyList<SoundCR.SoundType> sounds) : base(game)
    {
        this.game = game;
        this.sounds = sounds;
    }

    /// <summary>Loads the check's scene in place of the game's, so nothing but the asked-for sounds is heard.</summary>
    public void LoadScene() =>
        game.Runtime.LoadScene(SoundCheck.SceneName, (_, scene) => check = SoundCheck.Create(scene, sounds));

    public override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (check is not { Finished: true })
        {
            return;
        }
        var audio = game.Audio;
        game.Runtime.Log.Log($"Sound check finished: {audio.Played} effects played{(audio.IsSilent ? " (silent)" : "")}");
        check = null;
        Enabled = false;
        game.Exit();
    }
}
