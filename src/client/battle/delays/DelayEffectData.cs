/// <summary>An effect spawned on a role after a delay.</summary>
public class DelayEffectData : DelayData
{
    public override void Trigger()
    {
        isShow = true;
        FightGameObjectManager.GetInstance()?.SpwanEffectInFightRole(gameObjectID, releaseID, name, (EffectRootType)parent, duration,
            useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation, effectLayer, 0f);
    }
}
