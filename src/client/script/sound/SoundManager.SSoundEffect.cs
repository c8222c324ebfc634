using Corvane.Engine;

namespace Corvane;

public partial class SoundManager
{
    /// <summary>A cached effect: its own audio source and clip, and when it last started, so the idle sweep can tell it is done.</summary>
    internal sealed class SSoundEffect(string name, AudioSource source, AudioClip clip, EngineObject holder)
    {
        public readonly string m_sName = name;
        public readonly AudioSource m_AudioSourse = source;
        public readonly AudioClip m_AudioClip = clip;
        public readonly EngineObject m_DependObj = holder;
        public readonly float m_fKeepTime = clip.Length;
        public float m_fStartTick = Time.RealSinceStart;

        public void AddRef() => SoundManager.AddRef(m_AudioClip, m_DependObj);

        /// <summary>Stops and destroys the source and gives up the clip's reference.</summary>
        public void Release()
        {
            m_AudioSourse.Stop();
            EngineObject.Destroy(m_AudioSourse);
            RemoveRef(m_AudioClip, m_DependObj);
        }

        /// <summary>Whether the idle sweep may drop it: its source or clip is gone, or it has played its length.</summary>
        public bool IsIdle(float now) =>
            !m_AudioSourse.IsAlive || m_AudioSourse.Clip is null || now - m_fStartTick >= m_fKeepTime;
    }
}
