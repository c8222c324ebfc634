using Corvane.Engine;

/// <summary>
/// The panel-code generator: reads a panel's object tree and writes a source skeleton for it, a Lua panel module or
/// a component class. Only objects whose name begins with "_" become elements. Their look-ups are shortened through
/// path nodes, locals for ancestors that at least <see cref="NMinChildNode"/> entries sit under; the code then
/// declares each node before what is found under it. Every run starts from a clean state.
/// </summary>
public static class CreateUICodeAuto
{
    public const string PathNodeType = "Transform";
    public const string RootName = "transform";

    /// <summary>A path node with fewer entries under it is dissolved into their paths.</summary>
    public const int NMinChildNode = 4;

    /// <summary>
    /// Writes the skeleton of <paramref name="createCodeType"/> for the panel under <paramref name="transTarget"/> to
    /// <paramref name="stCreateCodeFilePath"/>, replacing the file whole or leaving it as it was; nothing for an empty path.
    /// </summary>
    public static void CreateAutoClass(enCreateCodeType createCodeType, string stCreateCodeFilePath, Transform transTarget, string stClassName)
    {
        if (string.IsNullOrEmpty(stCreateCodeFilePath)) return;
        var code = Generate(createCodeType, transTarget, stClassName);
        AtomicFile.WriteText(stCreateCodeFilePath, code);
    }

    /// <summary>The skeleton's text.</summary>
    public static string Generate(enCreateCodeType createCodeType, Transform transTarget, string stClassName)
    {
        if (!PanelCodeNames.IsIdentifier(stClassName))
            throw new ArgumentException($"\"{stClassName}\" is no name a class or module can have: letters, digits and \"_\", not starting with a digit, and no keyword", nameof(stClassName));
        var entries = Collect(transTarget, stClassName);
        return createCodeType switch
        {
            enCreateCodeType.enCreateCodeType_Lua => LuaPanelCode.Write(stClassName, entries),
            enCreateCodeType.enCreateCodeType_CS => CsPanelCode.Write(stClassName, entries),
            _ => throw new ArgumentOutOfRangeException(nameof(createCodeType)),
        };
    }

    /// <summary>The elements and path nodes in the order the code declares them.</summary>
    public static List<UIObjInfo> Collect(Transform transTarget, string stClassName)
    {
        var run = new Run(new PanelCodeNames(stClassName));
        var target = transTarget.SceneObject;
        run.AddComponents(transTarget, target.GetComponentsInChildren<Image>(includeInactive: true), "Image");
        run.AddComponents(transTarget, target.GetComponentsInChildren<Text>(includeInactive: true), "Text");
        run.AddComponents(transTarget, target.GetComponentsInChildren<Button>(includeInactive: true), "Button");
        run.AddComponents(transTarget, target.GetComponentsInChildren<Toggle>(includeInactive: true), "Toggle");
        Component[] layouts =
        [
            .. target.GetComponentsInChildren<VerticalLayoutGroup>(includeInactive: true),
            .. target.GetComponentsInChildren<HorizontalLayoutGroup>(includeInactive: true),
            .. target.GetComponentsInChildren<GridLayoutGroup>(includeInactive: true),
        ];
        run.AddComponents(transTarget, layouts, "LayoutGroup");
        run.SplitPaths();
        run.DissolveThinNodes();
        return run.Grouped();
    }

    /// <summary>The path of <paramref name="at"/> below the panel's root, which it stops at whatever the names above say.</summary>
    static string PathBelow(Transform root, Transform at)
    {
        var path = at.Name;
        for (var above = at.Parent; above is not null && above != root; above = above.Parent) path = above.Name + "/" + path;
        return at == root ? "" : path;
    }

    sealed class Run(PanelCodeNames names)
    {
        readonly List<UIObjInfo> entries = new();
        // The path node made for a segment under a root, so that entries under the same ancestor share one node.
        readonly Dictionary<(string Root, string Segment), UIObjInfo> nodes = new();
        int nodeCount;

        public void AddComponents<T>(Transform root, IReadOnlyList<T> found, string type) where T : Component
        {
            for (var i = 0; i < found.Count; i++)
            {
                var at = found[i].Transform;
                if (!at.Name.StartsWith('_')) continue;
                Add(new UIObjInfo
                {
                    stFieldName = names.Take(at.Name.Replace(' ', '_'), i, type),
                    stUIObjPath = PathBelow(root, at),
                    stUIObjType = type,
                    stRootUIObjName = RootName,
                });
            }
        }

        void Add(UIObjInfo entry)
        {
            // Path nodes stay in front, in the order they were made, so that each is declared before its entries.
            if (entry.IsPathNode) entries.Insert(nodeCount++, entry);
            else entries.Add(entry);
        }

        /// <summary>Moves the first segment of every longer path into a path node, until every path is one segment.</summary>
        public void SplitPaths()
        {
            for (var changed = true; changed;)
            {
                changed = false;
                foreach (var entry in entries.ToArray())
                {
                    var slash = entry.stUIObjPath.IndexOf('/');
                    if (slash < 0) continue;
                    var first = entry.stUIObjPath[..slash];
                    if (!nodes.TryGetValue((entry.stRootUIObjName, first), out var node))
                    {
                        node = new UIObjInfo
                        {
                            stFieldName = names.Take(first, entries.IndexOf(entry), PathNodeType),
                            stUIObjPath = first,
                            stUIObjType = PathNodeType,
                            stRootUIObjName = entry.stRootUIObjName,
                        };
                        nodes[(entry.stRootUIObjName, first)] = node;
                        Add(node);
                    }
                    entry.stRootUIObjName = node.stFieldName;
                    entry.stUIObjPath = entry.stUIObjPath[(slash + 1)..];
                    changed = true;
                }
            }
        }

        /// <summary>A node with few entries under it gives them back its own root and path.</summary>
        public void DissolveThinNodes()
        {
            foreach (var node in entries.Where(entry => entry.IsPathNode).ToArray())
            {
                var under = entries.Where(entry => entry.stRootUIObjName == node.stFieldName).ToArray();
                if (under.Length >= NMinChildNode) continue;
                foreach (var entry in under)
                {
                    entry.stRootUIObjName = node.stRootUIObjName;
                    entry.stUIObjPath = node.stUIObjPath + "/" + entry.stUIObjPath;
                }
                entries.Remove(node);
            }
        }

        /// <summary>
        /// Each path node (the first left, in turn) followed by what sits under it, a node among those at once
        /// followed by its own entries; what is under the panel's root comes last.
        /// </summary>
        public List<UIObjInfo> Grouped()
        {
            var remaining = new List<UIObjInfo>(entries);
            var ordered = new List<UIObjInfo>(entries.Count);
            while (remaining.FindIndex(entry => entry.IsPathNode) is var first and >= 0)
            {
                var node = remaining[first];
                remaining.RemoveAt(first);
                ordered.Add(node);
                for (var k = 0; k < remaining.Count;)
                {
                    var entry = remaining[k];
                    if (entry.stRootUIObjName != node.stFieldName)
                    {
                        k++;
                        continue;
                    }
                    remaining.RemoveAt(k);
                    ordered.Add(entry);
                    if (!entry.IsPathNode) continue;
                    var from = Math.Max(k - 1, 0);
                    for (var m = from; m < remaining.Count;)
                    {
                        if (remaining[m].stRootUIObjName != entry.stFieldName) m++;
                        else
                        {
                            ordered.Add(remaining[m]);
                            remaining.RemoveAt(m);
                        }
                    }
                    k = Math.Min(from, remaining.Count);
                }
            }
            ordered.AddRange(remaining);
            return ordered;
        }
    }
}
