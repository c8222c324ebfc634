using Corvane.Engine;

namespace Corvane;

public partial class SoundManager
{
    /// <summary>A channel over one audio source that holds one clip at a time, with the clip's asset reference.</summary>
    internal sealed class SingleAudioSource(AudioSource source, EngineObject holder)
    {
        public readonly AudioSource m_AudioSourse = source;
        public readonly EngineObject m_DependObj = holder;
        public AudioClip? m_AudioClip;
        public string m_Name = "";

        /// <summary>Plays the clip from the start; a clip held before gives up its reference, as the source no longer plays it.</summary>
        public void PlayClip(string name, AudioClip clip, bool loop)
        {
            if (m_AudioClip is { } earlier) RemoveRef(earlier, m_DependObj);
            m_AudioClip = clip;
            m_Name = name;
            m_AudioSourse.Clip = clip;
            m_AudioSourse.Loop = loop;
            m_AudioSourse.Play();
            AddRef(clip, m_DependObj);
        }

        public void ReleaseClip()
        {
            if (m_AudioClip is { } clip) RemoveRef(clip, m_DependObj);
            m_AudioSourse.Stop();
            m_AudioSourse.Clip = null;
            m_AudioClip = null;
            m_Name = "";
        }

        public void Stop()
        {
            if (m_AudioSourse.Clip is not null) m_AudioSourse.Stop();
        }

        public void Continue() => m_AudioSourse.Play();

        public bool IsPlaying() => m_AudioSourse.IsPlaying;

        public bool IsSameSound(string name) => m_Name == name;
    }
}
