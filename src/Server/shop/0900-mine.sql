CREATE TABLE mines (
    player_id    INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    floor        INTEGER NOT NULL DEFAULT 1,
    bag_level    INTEGER NOT NULL DEFAULT 0,
    find_level   INTEGER NOT NULL DEFAULT 0,
    bonus        INTEGER NOT NULL, -- the resource that this floor's bonus pays
    bonus_amount INTEGER NOT NULL
) STRICT;

-- Raw ore. What it is refined into is a resource like any other.
CREATE TABLE mine_ore (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    kind      INTEGER NOT NULL CHECK (kind BETWEEN 1 AND 6),
    amount    INTEGER NOT NULL CHECK (amount >= 0),
    PRIMARY KEY (player_id, kind)
) STRICT, WITHOUT ROWID;
