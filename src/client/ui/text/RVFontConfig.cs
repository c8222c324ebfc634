using Corvane.Engine;

/// <summary>
/// A list of named text styles kept as data, for the tools that edit them; the running game takes its looks from
/// <see cref="VDFontStyles"/> and never reads this. Every edit numbers the styles by their place again.
/// </summary>
public class RVFontConfig : EngineObject
{
    public List<RVFontStyle> m_Configs = new();

    public RVFontConfig() => Name = "澜岳字体配置表";

    public RVFontStyle this[int id] => m_Configs[id];

    public List<RVFontStyle> Configs => m_Configs;

    public void AddFontStyle(RVFontStyle? style = null)
    {
        m_Configs.Add(style ?? new RVFontStyle { m_ID = m_Configs.Count });
        RefreshConfigs();
    }

    public void InsertFontStyle(int id)
    {
        m_Configs.Insert(id, new RVFontStyle());
        RefreshConfigs();
    }

    public void RemoveFontStyle(int id)
    {
        m_Configs.RemoveAt(id);
        RefreshConfigs();
    }

    public void RefreshConfigs()
    {
        for (var i = 0; i < m_Configs.Count; i++) m_Configs[i].m_ID = i;
    }
}
