/// <summary>What every pooled battle record can be asked: whether it is free and matches, and to be used, parked or destroyed.</summary>
public interface IFightBaseObj
{
    bool Find(string condition);

    void SetUse(bool flag);

    void Release();

    void Destroy();
}
