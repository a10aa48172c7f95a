CREATE TABLE passive_points (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    unspent   INTEGER NOT NULL DEFAULT 0 CHECK (unspent >= 0)
) STRICT;

-- Nodes are named "row@column".
CREATE TABLE passive_nodes (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    node      TEXT NOT NULL,
    UNIQUE (player_id, node)
) STRICT;
