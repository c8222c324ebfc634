using Corvane.Engine;

/// <summary>Parameters an object template sets on an object; nothing in the client reads them.</summary>
public class ParamBehaviour : Behaviour
{
    public int[] intParams = [];
    public string[] strParams = [];
}
