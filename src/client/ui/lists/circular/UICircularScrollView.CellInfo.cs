using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

public partial class UICircularScrollView
{
    /// <summary>One cell of the list: its place in the content, and the object and data index bound to it, if any.</summary>
    public class CellInfo
    {
        public Vector3 pos;
        public SceneObject? obj;
        public RectTransform? rt;
        public int num = -1;
        public int expandNum = -1;
        public bool isRangeOut;

        public void Clear()
        {
            obj = null;
            rt = null;
            num = -1;
            expandNum = -1;
        }

        public void SetObj(SceneObject cell)
        {
            obj = cell;
            rt = cell.Transform as RectTransform;
            if (rt is not null) rt.AnchoredPosition = new Vector2(pos.X, pos.Y);
        }

        /// <summary>Renames the object only when the index changes, so that a rebind in place costs no text.</summary>
        public void SetNum(int value)
        {
            if (value == num) return;
            num = value;
            if (obj is not null) obj.Name = value.ToString(CultureInfo.InvariantCulture);
        }

        public void SetExpandNum(int group, int value)
        {
            if (group == expandNum && value == num) return;
            expandNum = group;
            num = value;
            if (obj is not null) obj.Name = group.ToString(CultureInfo.InvariantCulture) + "-" + value.ToString(CultureInfo.InvariantCulture);
        }

        public bool IsObjExist() => obj is not null;

        public float GetRangePos(e_Direction direction) => direction == e_Direction.Vertical ? pos.Y : pos.X;

        public void CheckRangeOut(e_Direction direction, float rangeMin, float rangeMax)
        {
            var at = GetRangePos(direction);
            isRangeOut = at < rangeMin || at > rangeMax;
        }
    }
}
