/*
 * Keeps what one accordion group needs between scrolls and toggles: its place and open state, its
 * cells, and cached parts of its header object. The list sets pos first, since SetButton places
 * the header there at once; after a later change of pos, Place must be called to move it.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

public partial class ExpandCircularScrollView
{
    /// <summary>One group of the accordion: its header, whether it is open, and its cells.</summary>
    public class ExpandInfo
    {
        public SceneObject? button;
        public RectTransform? rt;
        public Button? btn;
        public RectTransform? bg;
        public Vector3 pos;
        public int num = -1;
        public bool isExpand;
        public CellInfo[] cellInfos = [];
        /// <summary>
        /// Length of the cells along the scroll axis, kept for closed groups too, so that a toggle
        /// can add or subtract it.
        /// </summary>
        public float size;
        public int cellCount;

        public void SetButton(SceneObject header)
        {
            button = header;
            rt = header.Transform as RectTransform;
            btn = header.GetComponent<Button>();
            bg = header.Transform.Find("background") as RectTransform;
            Place();
        }

        public void Place()
        {
            if (rt is not null) rt.AnchoredPosition = new Vector2(pos.X, pos.Y);
        }

        /// <summary>
        /// Forgets the header only; position, open state and cells stay, so another header can be
        /// attached later.
        /// </summary>
        public void ClearButton()
        {
            button = null;
            rt = null;
            btn = null;
            bg = null;
            num = -1;
        }
    }
}
