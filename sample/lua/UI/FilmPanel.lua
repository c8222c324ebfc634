-- The film screen.
FilmPanel = {}

function FilmPanel.Awake(go) end

function FilmPanel.OnDestroy(go) end

return FilmPanel
