/// <summary>A camera rig spawned on a role after a delay.</summary>
public class DelayCameraData : DelayData
{
    public override void Trigger()
    {
        isShow = true;
        FightGameObjectManager.GetInstance()?.SpwanCameraInFightRole(gameObjectID, releaseID, name, (EffectRootType)parent, duration,
            useEularAngles, eularAnglesX, eularAnglesY, eularAnglesZ, orientation);
    }
}
