namespace Corvane;

/// <summary>One item of the infinite grid list: a type, the caller's index, the payload, and whether it was first shown.</summary>
public class IncludeData
{
    public int type;
    public int index;
    public object? data;
    public Type? objType;
    public bool initFlag;

    public IncludeData(bool initFlag, int type, int index, object? data)
    {
        this.initFlag = initFlag;
        this.type = type;
        this.index = index;
        this.data = data;
    }
}
