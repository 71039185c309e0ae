using GameFramework.Core.Audio;

namespace GameFramework.Services.Audio;

/// <summary>The data asset listing every music track.</summary>
public sealed class MusicLibrary
{
    public List<MusicTrackData> tracks = new();

    /// <summary>The first track of the kind in list order, or null.</summary>
    public MusicTrackData? Get(GameMusicEvent type)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            MusicTrackData? track = tracks[i];
            if (track is not null && track.type == type)
            {
                return track;
            }
        }

        return null;
    }
}
